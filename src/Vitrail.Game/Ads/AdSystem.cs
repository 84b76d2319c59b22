namespace Vitrail.Game.Ads;

/// <summary>Holds advertising's place in the container. The ads themselves run through <see cref="AdSystemBridge"/>.</summary>
public sealed class AdSystem : BaseSystem;
