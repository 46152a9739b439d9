namespace Quorvane.Testing;

/// <summary>A test in a fresh world on the hand-stepped host. It fails when an error or an exception is left in the log.</summary>
public abstract class EngineTest : IDisposable
{
    protected SteppedHost Host { get; } = new();

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        if (Host.Failures.Any()) Assert.Fail(string.Join('\n', Host.Failures.Take(3)));
    }
}
