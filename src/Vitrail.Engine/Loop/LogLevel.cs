/*
 * Ranks severities in rising order, which Log compares with its minimum.
 */
namespace Vitrail.Engine.Loop;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
