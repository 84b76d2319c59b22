namespace Vitrail.Game.Core.Container;

/// <summary>A feature behind a remote switch.</summary>
public abstract class BaseModule<T> : Singleton<T> where T : BaseModule<T>, new()
{
    private bool? _lastFunctionActive;

    /// <summary>The name of the remote switch; a module with an empty one is always active.</summary>
    public abstract string AbKey { get; }

    /// <summary>Decided at the first question and kept for the rest of the process, so a feature never changes under the player.</summary>
    public bool IsFunctionActive => _lastFunctionActive ??= _IsFunctionActive();

    protected virtual bool _IsFunctionActive() => string.IsNullOrEmpty(AbKey) || AbMgr.Instance.IsFunctionActive(AbKey);
}
