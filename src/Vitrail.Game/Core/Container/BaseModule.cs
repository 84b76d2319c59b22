namespace Vitrail.Game.Core.Container;

/// <summary>A feature behind a remote switch.</summary>
public abstract class BaseModule<T> : Singleton<T> where T : BaseModule<T>, new()
{
    private bool? _lastFunctionActive;
    private bool _isDecidedWithoutLaunchData;

    /// <summary>The name of the remote switch; a module with an empty one is always active.</summary>
    public abstract string AbKey { get; }

    /// <summary>
    /// Decided at the first question and kept for the rest of the process, so a feature never changes under the player. An answer
    /// given before there was any launch data is given again once a retry of the launch has brought it.
    /// </summary>
    public bool IsFunctionActive
    {
        get
        {
            if (_lastFunctionActive is null || (_isDecidedWithoutLaunchData && ModuleSwitch.MayDecideAgain))
            {
                _isDecidedWithoutLaunchData = !ModuleSwitch.HasLaunchData;
                _lastFunctionActive = _IsFunctionActive();
            }

            return _lastFunctionActive.Value;
        }
    }

    protected virtual bool _IsFunctionActive() => string.IsNullOrEmpty(AbKey) || ModuleSwitch.IsSwitchOn(AbKey);
}
