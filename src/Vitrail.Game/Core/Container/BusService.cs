namespace Vitrail.Game.Core.Container;

/// <summary>What models and systems share: they are registered once and live as long as the process.</summary>
public abstract class BusService : BusMember
{
    /// <summary>The part of the set-up that may wait. The start-up runs it in its critical or its deferred stage.</summary>
    public virtual Task AsyncInit() => Task.CompletedTask;

    internal void Init() => OnFrameworkInit();

    /// <summary>Runs on registration, when only the services registered earlier exist.</summary>
    protected virtual void OnFrameworkInit()
    {
    }
}
