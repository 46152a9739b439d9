namespace Quorvane.Engine.Platform;

/// <summary>Writes errors to the standard error stream and the rest to the standard output.</summary>
internal sealed class ConsoleLogHandler : ILogHandler
{
    public void Write(LogEntry entry) => (entry.Severity >= LogSeverity.Error ? Console.Error : Console.Out).WriteLine(entry.ToString());
}
