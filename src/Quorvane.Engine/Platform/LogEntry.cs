namespace Quorvane.Engine.Platform;

public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null)
{
    /// <summary>Where the exception was thrown; empty for other entries.</summary>
    public string StackTrace => Exception?.StackTrace ?? "";

    public override string ToString() => Exception?.ToString() ?? Message;
}
