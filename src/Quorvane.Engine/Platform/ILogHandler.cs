namespace Quorvane.Engine.Platform;

/// <summary>The destination of the engine log. Called from any thread.</summary>
public interface ILogHandler
{
    void Write(LogEntry entry);
}
