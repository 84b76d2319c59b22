namespace Vitrail.Desktop;

/// <summary>A command cannot do its work, for a reason that the user can mend. The message is the one line that they see.</summary>
public sealed class StartFailure(string message, Exception? cause = null) : Exception(message, cause)
{
    public int ExitCode { get; init; } = CommandLine.FailureExitCode;
}
