namespace Vitrail.Game.Discovery.Community;

/// <summary>The result screen's share options. The sharing itself is <see cref="CommunityEntrance"/>'s.</summary>
public sealed class CommunityShareView : DialogPage;
