namespace Quorvane.Engine.Scene;

/// <summary>One frame of the world, from input to deferred destruction. The host draws afterwards.</summary>
public static class FrameLoop
{
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Runs a system in that phase of every frame from now on.</summary>
    public static void Add(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    public static void Remove(FramePhase phase, Action system) => Systems[(int)phase].Remove(system);

    internal static void RunFrame(float elapsed)
    {
        Clocks.Advance(elapsed);
        Run(FramePhase.ReceiveNetwork);
        Run(FramePhase.Input);
        MainThread.RunPending();
        while (Clocks.TakeFixedStep()) Run(FramePhase.PhysicsStep);

        Run(FramePhase.BeforeUpdate);
        Scheduler.Run(Scheduler.Updates, Clocks.Delta);
        Routine.ResumeDue();
        Run(FramePhase.AfterUpdate);
        Scheduler.Run(Scheduler.LateUpdates, Clocks.Delta);
        Run(FramePhase.AfterLateUpdate);
        Run(FramePhase.SendNetwork);
        Graveyard.DestroyDue();
        Run(FramePhase.EndOfFrame);
        Log.Guard(Preferences.SaveWhenDue);
    }

    private static void Run(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++) Log.Guard(systems[i]);
    }
}
