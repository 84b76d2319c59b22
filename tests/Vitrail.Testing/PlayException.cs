namespace Vitrail.Testing;

public sealed class PlayException(string message) : Exception(message)
{
    /// <summary>Set when the game's process ended before its script did.</summary>
    public int? ExitCode { get; init; }
}
