namespace Vitrail.Game.Composition.Launch;

/// <summary>One step of <see cref="GameTaskMgr"/>. It is run once, and finishes when its routine ends, however that is.</summary>
public abstract class ITask
{
    public bool IsFinish { get; private set; }

    internal void Run() => RunToEnd().Forget();

    protected abstract Task RunAsync();

    protected virtual void OnError(Exception error) => Log.Exception(error);

    /// <summary>Lets the queue go on. A task may call it early and keep working.</summary>
    protected void Finish()
    {
        if (!IsFinish)
        {
            IsFinish = true;
            GameTaskMgr.Instance.Update();
        }
    }

    private async Task RunToEnd()
    {
        try
        {
            await RunAsync();
        }
        catch (Exception error)
        {
            OnError(error);
        }

        Finish();
    }
}
