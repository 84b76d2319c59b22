namespace Vitrail.Game.Painting.Opening;

/// <summary>Ends a load with one of the two failure states. The message becomes the load's error text.</summary>
internal sealed class LevelLoadException(string message, LevelLoadStatus status = LevelLoadStatus.FileFailed) : Exception(message)
{
    public LevelLoadStatus Status => status;

    /// <summary>The disk would not take the picture's files: it is full, or cannot be written to.</summary>
    public bool IsDiskRefusal { get; init; }
}
