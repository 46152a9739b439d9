namespace Quorvane.Engine.Platform;

/// <summary>The engine log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Where entries go; wrap the current one to filter them.</summary>
    public static ILogHandler Handler { get; set; } = new ConsoleLogHandler();

    public static void Info(string message) => Write(new LogEntry(LogSeverity.Info, message));

    /// <summary>Its numbers read the same under any culture.</summary>
    public static void Info(InvariantText message) => Info(message.ToStringAndClear());

    public static void Warning(string message) => Write(new LogEntry(LogSeverity.Warning, message));

    public static void Warning(InvariantText message) => Warning(message.ToStringAndClear());

    public static void Error(string message) => Write(new LogEntry(LogSeverity.Error, message));

    public static void Error(InvariantText message) => Error(message.ToStringAndClear());

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogSeverity.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs the action and logs its exception instead of passing it on.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Raises an event so that a listener's exception is logged and keeps no other listener from being called.</summary>
    public static void GuardEach(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) Guard(listener);
    }

    private static void Write(LogEntry entry)
    {
        Handler.Write(entry);
        Written?.Invoke(entry);
    }
}
