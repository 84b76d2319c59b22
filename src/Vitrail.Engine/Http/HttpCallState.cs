namespace Vitrail.Engine.Http;

public enum HttpCallState
{
    Initial,
    Processing,

    /// <summary>The whole reply arrived, whatever its status.</summary>
    Finished,

    /// <summary>The address was no good, or the connection could not be made or broke.</summary>
    Error,
    Aborted,
    TimedOut,
}
