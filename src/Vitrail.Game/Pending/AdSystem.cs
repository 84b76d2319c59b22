namespace Vitrail.Game.Pending;

// TODO
public sealed class AdSystem : BaseSystem;
