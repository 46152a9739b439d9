namespace Quorvane.Engine.Platform;

/// <summary>Writes errors to the standard error stream and the rest to the standard output.</summary>
internal sealed class ConsoleLogHandler : ILogHandler
{
    public void Write(LogEntry entry)
    {
        try
        {
            (entry.Severity >= LogSeverity.Error ? Console.Error : Console.Out).WriteLine(entry.ToString());
        }
        catch (IOException)
        {
            // The terminal is gone, closed or hung up: the line is lost, and the close that is logging it must go on.
        }
    }
}
