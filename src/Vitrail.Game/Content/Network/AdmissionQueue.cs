namespace Vitrail.Game.Content.Network;

/// <summary>Limits how many requests run at once. One is admitted while at most <see cref="Limit"/> run, so limit + 1 can.</summary>
internal sealed class AdmissionQueue(int limit)
{
    private readonly List<(TaskCompletionSource Turn, Func<bool>? IsWanted)> _waiting = [];

    /// <summary>A new limit counts from the next time a request comes or goes.</summary>
    public int Limit { get; set; } = limit;

    public int Running { get; private set; }

    /// <param name="isWanted">While false, others go first: a fling's leftovers must not hold up the cells in view.</param>
    public async Task<T> Run<T>(Func<Task<T>> request, Func<bool>? isWanted = null)
    {
        var turn = new TaskCompletionSource();
        _waiting.Add((turn, isWanted));
        Admit();
        await turn.Task;
        try
        {
            return await request();
        }
        finally
        {
            Running--;
            Admit();
        }
    }

    private void Admit()
    {
        while (Running <= Limit && _waiting.Count > 0)
        {
            var next = Math.Max(0, _waiting.FindIndex(static waiter => waiter.IsWanted?.Invoke() ?? true));
            var turn = _waiting[next].Turn;
            _waiting.RemoveAt(next);
            Running++;
            turn.SetResult();
        }
    }
}
