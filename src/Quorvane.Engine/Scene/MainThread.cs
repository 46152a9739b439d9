using System.Collections.Concurrent;

namespace Quorvane.Engine.Scene;

/// <summary>The task context of the frame loop: what is awaited on the main thread resumes there, early in a frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private static readonly MainThread Context = new();
    private static readonly ConcurrentQueue<Action> Pending = new();

    private MainThread() { }

    /// <summary>Runs the action on the main thread in the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Pending.Enqueue(action);

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes the calling thread the main thread until the scope is disposed.</summary>
    internal static Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(Context);
        return scope;
    }

    internal static void RunPending()
    {
        // Only what was waiting when the frame began: a loop that awaits Task.Yield must not hold the frame for ever.
        for (var left = Pending.Count; left > 0 && Pending.TryDequeue(out var action); left--) Log.Guard(action);
    }

    internal static void DropPending() => Pending.Clear();

    internal readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
