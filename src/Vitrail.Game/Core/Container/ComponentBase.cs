namespace Vitrail.Game.Core.Container;

/// <summary>A component whose delayed work must not outlive it.</summary>
public abstract class ComponentBase : Component
{
    public bool IsDestory => !IsAlive;
}
