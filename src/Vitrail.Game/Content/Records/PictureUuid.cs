using System.Diagnostics.CodeAnalysis;

namespace Vitrail.Game.Content.Records;

/// <summary>A picture's uuid comes from outside and names its folder in the cache, which is later deleted whole.</summary>
public static class PictureUuid
{
    private const int MaxLength = 200;

    /// <summary>Whether the text is one plain path segment on every system. Windows drops a dot or a space at the end.</summary>
    public static bool IsValid([NotNullWhen(true)] string? uuid) =>
        uuid is { Length: <= MaxLength } and [.., not ('.' or ' ')]
        && !uuid.Any(letter => char.IsControl(letter) || "/\\:*?\"<>|".Contains(letter));
}
