namespace Vitrail.Game.Core.Container;

/// <summary>One action on the container's state, run at once by <see cref="BaseContainer.SendCommand"/>.</summary>
public abstract class BaseCommand : BusMember
{
    public abstract void Execute();
}
