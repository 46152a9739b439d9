namespace Quorvane.Engine.Scene;

/// <summary>What a host runs before its first frame: the load-time hooks in their three stages, and the scene between them.</summary>
public sealed class Startup
{
    /// <summary>First of all: resetting static state.</summary>
    public IReadOnlyList<Action> Registration { get; init; } = [];

    public IReadOnlyList<Action> BeforeScene { get; init; } = [];

    public required Action BuildScene { get; init; }

    public IReadOnlyList<Action> AfterScene { get; init; } = [];

    /// <summary>A hook that fails is logged and the rest still run; one that quits ends the start-up.</summary>
    internal void Run()
    {
        foreach (var hook in (Action[])[.. Registration, .. BeforeScene, BuildScene, .. AfterScene])
            if (!App.IsQuitting) Log.Guard(hook);
    }
}
