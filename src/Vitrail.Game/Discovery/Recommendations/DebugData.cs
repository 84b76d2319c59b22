namespace Vitrail.Game.Discovery.Recommendations;

/// <summary>The state of the recommendations, for the developer panel.</summary>
/// <param name="Sum">The length of the list.</param>
/// <param name="Used">How far the days have walked it.</param>
public readonly record struct DebugData(string Token, int Sum, int Used, int EachNum, int Sort);
