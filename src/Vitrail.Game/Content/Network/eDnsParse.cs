namespace Vitrail.Game.Content.Network;

/// <summary>The resolvers, in the order in which they are tried.</summary>
public enum eDnsParse
{
    system = 0,
    google = 1,
}
