namespace Quorvane.Engine.Scene;

/// <summary>Runs the world against the wall clock, with a window or without one, until something quits.</summary>
public sealed class RealTimeHost(IWindow? window)
{
    /// <summary>
    /// Far longer than any frame takes, so that last words only ever wait for the frame in hand to end. A frame that takes longer
    /// hangs, and whatever the words would touch may be in the middle of a change.
    /// </summary>
    private static readonly TimeSpan FrameEndWait = TimeSpan.FromMilliseconds(250);

    /// <summary>Held by the main thread while it runs a frame.</summary>
    private readonly Lock _frame = new();

    /// <summary>Returns the process's exit code.</summary>
    public int Run(Startup startup)
    {
        using var mainThread = MainThread.Enter();
        App.BetweenFrames = SayBetweenFrames;
        using var signals = StopSignals.Handle(App.AskToEnd, HowItCloses, signal => App.BeforeEndingAtOnce(SuddenEnd.Repeated(signal)));
        UnhandledExceptionEventHandler onCrash = (_, crash) => App.BeforeEndingAtOnce(SuddenEnd.Crashed(crash.ExceptionObject));
        AppDomain.CurrentDomain.UnhandledException += onCrash;

        Clocks.Reset(realTimeIsStepped: false);
        Display.DrawsEveryFrame = window is not null;
        startup.Run();
        RunFrames();
        AppDomain.CurrentDomain.UnhandledException -= onCrash;
        App.BetweenFrames = lastWords => Log.Guard(lastWords);
        App.RaiseQuitting();
        World.Clear();
        Preferences.SaveBeforeExit();
        return App.ExitCode;
    }

    private static StopSignals.Closer HowItCloses() => App.EndInOrder is null ? StopSignals.Closer.Plain : StopSignals.Closer.OwnClose;

    /// <summary>
    /// For a process that ends at once, from any thread: between frames, or once the frame in hand has ended. On the main thread
    /// itself, which crashes in a frame, they come straight away.
    /// </summary>
    private void SayBetweenFrames(Action lastWords)
    {
        if (!_frame.TryEnter(FrameEndWait)) return;
        try
        {
            Log.Guard(lastWords);
        }
        finally
        {
            _frame.Exit();
        }
    }

    private void RunFrames()
    {
        Action? poll = window is null ? null : window.PollEvents;
        Action? draw = window is null ? null : window.Draw;
        var previous = Clocks.PreciseReal;
        var due = previous;
        while (!App.IsQuitting)
        {
            var now = Clocks.PreciseReal;
            lock (_frame)
            {
                if (poll is not null) Log.Guard(poll);
                App.WatchMemory();
                FrameLoop.RunFrame((float)(now - previous));
                if (draw is not null) Log.Guard(draw);
            }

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
