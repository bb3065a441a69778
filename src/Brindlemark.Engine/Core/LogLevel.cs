/*
 * Ranks messages by severity, from Info (0, the default) up to Error (2).
 */
namespace Brindlemark.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
