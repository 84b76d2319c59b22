/*
 * Runs the command line and turns start and graphics failures into a message and exit code.
 */
using Vitrail.Desktop;

try
{
    return CommandLine.Run(args);
}
catch (Exception error) when (error is StartFailure or GraphicsUnavailableException)
{
    StartFailure.Print(error.Message);
    return (error as StartFailure)?.ExitCode ?? CommandLine.FailureExitCode;
}
