/*
 * Severity by which EngineLog.Write picks a line's prefix; Info gets none.
 */
namespace Zarnik.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
