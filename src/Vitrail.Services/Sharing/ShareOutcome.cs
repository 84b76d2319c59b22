namespace Vitrail.Services.Sharing;

/// <param name="Target">The name of what the player chose, if anything.</param>
public readonly record struct ShareOutcome(ShareResult Result, string? Target = null)
{
    /// <summary>The target of an image that was copied rather than sent anywhere.</summary>
    public const string Clipboard = "clipboard";

    public static ShareOutcome NotShared => new(ShareResult.NotShared);

    public bool IsShared => Result == ShareResult.Shared;

    public bool IsCopied => IsShared && Target == Clipboard;
}
