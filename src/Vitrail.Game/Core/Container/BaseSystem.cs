namespace Vitrail.Game.Core.Container;

/// <summary>A service in the container, reached as <c>TheSystem.Instance</c>.</summary>
public abstract class BaseSystem : BusService;
