/*
 * Grades each LogEntry by rising severity; a default entry reads as Info (0).
 */
namespace Tarvex.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
