namespace Vitrail.Services.Sharing;

/// <param name="Target">The name of what the player chose, if anything.</param>
public readonly record struct ShareOutcome(ShareResult Result, string? Target = null)
{
    public static ShareOutcome NotShared => new(ShareResult.NotShared);

    public bool IsShared => Result == ShareResult.Shared;
}
