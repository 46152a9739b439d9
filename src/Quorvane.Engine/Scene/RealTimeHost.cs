namespace Quorvane.Engine.Scene;

/// <summary>Runs the world against the wall clock, with a window or without one, until something quits.</summary>
public sealed class RealTimeHost(IWindow? window)
{
    /// <summary>Returns the process's exit code.</summary>
    public int Run(Startup startup)
    {
        using var mainThread = MainThread.Enter();
        using var signals = StopSignals.Handle(App.AskToEnd, HowItCloses);

        Clocks.Reset(realTimeIsStepped: false);
        Display.DrawsEveryFrame = window is not null;
        startup.Run();
        RunFrames();
        App.RaiseQuitting();
        World.Clear();
        Preferences.SaveBeforeExit();
        return App.ExitCode;
    }

    private static StopSignals.Closer HowItCloses() => App.EndInOrder is null ? StopSignals.Closer.Plain : StopSignals.Closer.OwnClose;

    private void RunFrames()
    {
        Action? poll = window is null ? null : window.PollEvents;
        Action? draw = window is null ? null : window.Draw;
        var previous = Clocks.PreciseReal;
        var due = previous;
        while (!App.IsQuitting)
        {
            var now = Clocks.PreciseReal;
            if (poll is not null) Log.Guard(poll);
            App.WatchMemory();
            FrameLoop.RunFrame((float)(now - previous));
            if (draw is not null) Log.Guard(draw);
            previous = now;
            due = SleepUntilNextFrame(due);
        }
    }

    /// <summary>Frames are due at even steps, so oversleeping one shortens the next sleep; lost time is not made up.</summary>
    private static double SleepUntilNextFrame(double due)
    {
        var now = Clocks.PreciseReal;
        due += 1.0 / App.TargetFrameRate;
        if (due <= now) return now;
        Thread.Sleep((int)Math.Ceiling((due - now) * 1000));
        return due;
    }
}
