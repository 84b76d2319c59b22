/*
 * Steps a node's tweens through simulated time and compares its position with values worked out by
 * hand. The node joins the scene in the constructor, and each test then starts tweens on it and
 * samples them between steps.
 */
namespace Vitrail.Engine.Tests.Tweens;

public class TweenTests : EngineTest
{
    private readonly Node _node = new();

    public TweenTests() => Scene.Add(_node);

    [Fact]
    public void EveryCurveRunsFrom0To1WithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A linear curve moves 0.001 per step, so this allows up to ten times that pace.
            for (var i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.01f, $"{ease} jumps at {i}");
        }
    }

    [Fact]
    public void ADelayedTweenStartsFromTheValueItThenFinds()
    {
        var tween = _node.MoveXTo(200, 1).After(0.5f);
        _node.X = 100;
        StepSeconds(1);
        // Half the second is over after the delay, and the default curve has covered 0.75 by then:
        // 100 + 0.75 * 100. A start remembered from creation, 0, would give 150.
        Assert.Equal(175, _node.X, 0.1f);
        StepSeconds(0.5f);
        Assert.Equal((200, true), (_node.X, tween.Task.IsCompleted));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillingOrDestroyingReleasesWaitersWithoutCompleting(bool destroy)
    {
        var completed = false;
        var waiter = Start(async () => await _node.MoveXTo(100, 1, Ease.Linear).OnComplete(() => completed = true));
        StepSeconds(0.5f);
        if (destroy)
            _node.Destroy();
        else
            _node.KillTweens();
        StepSeconds(1);
        Assert.Equal((true, false), (waiter.IsCompleted, completed));
        Assert.Equal(50, _node.X, 0.1f);
    }

    [Fact]
    public void ALoopingSequenceReplaysItsStepsAndCalls()
    {
        var calls = 0;
        var sequence = Tween.Sequence(_node)
            .Then(_node.MoveXTo(100, 0.5f, Ease.Linear)).And(_node.MoveYTo(10, 0.25f))
            .Pause(0.5f)
            .Then(_node.MoveXTo(0, 1, Ease.Linear))
            .Then(() => calls++)
            .Loop(2);
        // One round lasts 2 seconds: 0.5 out, 0.5 pause, 1 back. Y runs beside the first step and
        // adds no time. Eight samples cover both rounds.
        foreach (var expected in (float[])[100, 100, 50, 0, 100, 100, 50, 0])
        {
            StepSeconds(0.5f);
            Assert.Equal(expected, _node.X, 0.1f);
        }
        Assert.Equal((2, 10, true), (calls, _node.Y, sequence.IsComplete));
    }

    [Fact]
    public void AYoyoComesBack()
    {
        _node.MoveXTo(100, 1, Ease.Linear).Loop(yoyo: true);
        // One second out, then 0.75 of the way back.
        StepSeconds(1.75f);
        Assert.Equal(25, _node.X, 0.1f);
    }
}
