/*
 * Follows a ReplyBudget through two bursts by its two counters: Taken, the bytes on loan, and
 * Made, the bytes of the blocks it holds in existence, lent or spare.
 */
using Vitrail.Engine.Http;

namespace Vitrail.Engine.Tests.Http;

public sealed class ReplyBudgetTests
{
    private const long Limit = 8 << 20;

    [Fact]
    public void ABurstOfRepliesLeavesNoMoreSpareThanItsShareOnceTheyHaveEnded()
    {
        var budget = new ReplyBudget(Limit);
        // Each of the four replies takes 2 MiB, which uses up the 8 MiB, so the next TryTake has
        // to give null.
        var replies = Enumerable.Range(0, 4).Select(_ => Take(budget, (int)(Limit / 4 / ReplyBudget.BlockSize))).ToList();
        Assert.Null(budget.TryTake());
        Assert.Equal((Limit, Limit), (budget.Taken, budget.Made));

        foreach (var reply in replies)
            budget.Give(reply);
        Assert.Equal(0, budget.Taken);
        // The upper bound is 512 KiB. At least one block must stay, or the reuse below would have
        // nothing to lend.
        Assert.InRange(budget.Made, ReplyBudget.BlockSize, Limit / 16);

        // What is kept spare is lent again before any block is made anew, and a second burst makes only what the first let go.
        var spare = budget.Made;
        var again = Take(budget, (int)(spare / ReplyBudget.BlockSize));
        Assert.Equal((spare, spare), (budget.Taken, budget.Made));
        again.AddRange(Take(budget, (int)((Limit - spare) / ReplyBudget.BlockSize)));
        Assert.Equal((Limit, Limit), (budget.Taken, budget.Made));
        budget.Give(again);
        Assert.Equal((0, spare), (budget.Taken, budget.Made));
    }

    private static List<byte[]> Take(ReplyBudget budget, int blocks) =>
        [.. Enumerable.Range(0, blocks).Select(_ => budget.TryTake() ?? throw new InvalidOperationException("The budget ran out."))];
}
