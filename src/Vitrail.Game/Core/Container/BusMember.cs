namespace Vitrail.Game.Core.Container;

/// <summary>Something that the container has taken in: a model, a system or a command.</summary>
public abstract class BusMember
{
    private BaseContainer? _architecture;

    public BaseContainer GetArchitecture() => _architecture ?? throw new InvalidOperationException($"{GetType().Name} is in no container.");

    internal void SetArchitecture(BaseContainer architecture) => _architecture = architecture;
}
