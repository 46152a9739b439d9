/*
 * Grades a log entry by the Log method that wrote it.
 */
namespace Quorvane.Engine.Platform;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    /// <summary>
    /// Log.Exception attaches the exception itself; Log.Error passes only text.
    /// </summary>
    Exception,
}
