namespace Quorvane.Engine.Platform;

/// <summary>The running process: its arguments, folders, frame rate and end.</summary>
public static class App
{
    private const int DefaultFrameRate = 60;

    private static readonly Lock EndingAtOnceGate = new();

    private static volatile bool _isQuitting;
    private static volatile bool _isEndAsked;
    private static bool _endsAtOnce;

    /// <summary>Raised once before the process ends, while the scene still stands.</summary>
    public static event Action? Quitting;

    /// <summary>Losing focus is not a pause: frames go on.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised when the system is running out of memory.</summary>
    public static event Action? LowMemory;

    /// <summary>
    /// Raised once when the process ends at once, before anything else that its end does, with why: a program records that wherever
    /// it keeps a log of its own. It comes on the ending thread, between frames where it can, and all the same once a frame hangs.
    /// </summary>
    public static event Action<SuddenEnd>? EndingAtOnce;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version?.ToString(3) ?? "";

    public static bool IsMobile => false;

    /// <summary>The command line without the program's name.</summary>
    public static IReadOnlyList<string> Arguments { get; set; } = [];

    /// <summary>Whether the process was told to run without a window.</summary>
    public static bool IsBatchMode => Arguments.Contains("--no-window");

    /// <summary>Where everything that the game stores lies. It may not exist yet.</summary>
    public static string DataFolder
    {
        get;
        set
        {
            field = value;
            Preferences.Forget();
        }
    } = DefaultDataFolder();

    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>The most frames a second that the real-time host runs.</summary>
    public static int TargetFrameRate { get; set => field = Math.Max(value, 1); } = DefaultFrameRate;

    public static bool IsFocused
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            FocusChanged?.Invoke(value);
        }
    } = true;

    public static bool IsQuitting => _isQuitting;

    public static int ExitCode { get; private set; }

    /// <summary>
    /// Closes the process in good order when the system asks it to end, in place of quitting after this frame. It runs on the main
    /// thread, early in the next frame, and ends the process itself, by <see cref="Quit"/>.
    /// </summary>
    public static Action? EndInOrder { get; set; }

    /// <summary>
    /// What the process still owes others when it ends without its close in order: a match server's goodbye to its players. It runs
    /// once no frame is running, on the thread that ends the process (a repeated signal's, a crash's), just before the end.
    /// </summary>
    public static Action? LastWords { get; set; }

    /// <summary>How the last words wait for the frame in hand to end; the real-time host sets it while it runs frames.</summary>
    internal static Action<Action> BetweenFrames { get; set; } = SayNow;

    /// <summary>
    /// For a process that ends at once, from any thread (a repeated signal's, a crash's): why, to <see cref="EndingAtOnce"/>; the last
    /// words next, so that nobody who is owed them waits for a slow output; then the last lines of the output within their one bound.
    /// Once; whoever comes meanwhile waits for it, and the process ends after.
    /// </summary>
    public static void BeforeEndingAtOnce(SuddenEnd why)
    {
        lock (EndingAtOnceGate)
        {
            if (_endsAtOnce) return;
            _endsAtOnce = true;
            // Between frames, where the scene's facts that a log reads hold still; a frame that hangs keeps the last words, not why.
            var betweenFrames = false;
            BetweenFrames(() =>
            {
                betweenFrames = true;
                TellWhy(why);
                if (LastWords is { } lastWords) Log.Guard(lastWords);
            });
            if (!betweenFrames) TellWhy(why);
            StandardStreams.WriteOutLastLines();
        }
    }

    /// <summary>
    /// The system asks the process to end, by one of <see cref="StopSignals"/>: a service manager's stop, a closed terminal, Ctrl+C or
    /// Ctrl+\. Any thread may call this. False when it was asked before, or is ending already.
    /// </summary>
    public static bool AskToEnd()
    {
        if (_isEndAsked || _isQuitting) return false;
        _isEndAsked = true;
        if (EndInOrder is { } endInOrder) MainThread.Post(endInOrder);
        else Quit();
        return true;
    }

    /// <summary>Ends the process after this frame; the first call decides the exit code. Any thread may call this.</summary>
    public static void Quit(int exitCode = 0)
    {
        if (_isQuitting) return;
        ExitCode = exitCode;
        _isQuitting = true;
    }

    internal static void RaiseQuitting()
    {
        Log.GuardEach(Quitting);
        Quitting = null;
    }

    internal static void WatchMemory()
    {
        if (Machine.MemoryRanShort() && LowMemory is { } listeners) Log.Guard(listeners);
    }

    internal static void Reset()
    {
        _isQuitting = _isEndAsked = false;
        ExitCode = 0;
        EndInOrder = LastWords = null;
        BetweenFrames = SayNow;
        lock (EndingAtOnceGate) _endsAtOnce = false;
        Arguments = [];
        TargetFrameRate = DefaultFrameRate;
        IsFocused = true;
        Display.DrawsEveryFrame = Display.IsMinimised = false;
        if (!Display.IsOpen) Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
    }

    private static void SayNow(Action lastWords) => Log.Guard(lastWords);

    private static void TellWhy(SuddenEnd why)
    {
        if (EndingAtOnce is { } listeners) Log.Guard(() => listeners(why));
    }

    private static string DefaultDataFolder()
    {
        if (Environment.GetEnvironmentVariable("QUORVANE_DATA") is { Length: > 0 } chosen) return Path.GetFullPath(chosen);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(local, "Quorvane");
    }
}
