namespace Quorvane.Workbench;

/// <summary>The game in a process of its own, in real time and without models, that counts its late frames.</summary>
internal static class MeteredGame
{
    public const string Command = "metered-game";

    private const string AnswerMark = "frames: ";

    /// <summary>A frame is late when it begins this many frame lengths after the one before.</summary>
    private const float LateFactor = 1.5f;

    private static int _frames;
    private static int _lateFrames;

    /// <summary>Starts one with the game's own options and runtime settings.</summary>
    public static ChildProcess Start(IEnumerable<string> options) =>
        new("Quorvane.Workbench", [Command, .. options], runtimeOf: "Quorvane");

    /// <summary>The frames that it has run since it was last asked.</summary>
    public static (int All, int Late) TakeFrames(ChildProcess game)
    {
        game.Tell("");
        var counts = Array.ConvertAll(game.Await(AnswerMark)[AnswerMark.Length..].Split(' '), int.Parse);
        return (counts[0], counts[1]);
    }

    /// <summary>The process's own side. It ends with its room, or when its input closes.</summary>
    public static int Run(string[] options)
    {
        App.Arguments = options;
        NetServer.Headless = true;
        FrameLoop.Add(FramePhase.EndOfFrame, CountFrame);
        new Thread(AnswerUntilClosed) { IsBackground = true }.Start();
        return new RealTimeHost(window: null).Run(GameStartup.Create());
    }

    private static void CountFrame()
    {
        Interlocked.Increment(ref _frames);
        if (Clocks.UnscaledDelta * App.TargetFrameRate > LateFactor) Interlocked.Increment(ref _lateFrames);
    }

    private static void AnswerUntilClosed()
    {
        while (Console.ReadLine() is not null)
            Console.WriteLine($"{AnswerMark}{Interlocked.Exchange(ref _frames, 0)} {Interlocked.Exchange(ref _lateFrames, 0)}");
        App.Quit();
    }
}
