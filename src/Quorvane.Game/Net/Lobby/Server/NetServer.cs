namespace Quorvane;

/// <summary>The program as a dedicated match server: one process, one room, one UDP port.</summary>
public static partial class NetServer
{
    public const float EmptySeconds = RoomLifetime.EmptySeconds;
    public const float LifetimeSeconds = RoomLifetime.LifetimeSeconds;
    public const float ReportEvery = ReportThrottle.Period;
    public const int FrameRate = 30;

    internal const string Tag = "[NET][SERVER]";

    private static NetServerRunner? _runner;

    /// <summary>Something that the status report tells may have changed.</summary>
    public static event Action? Changed;

    /// <summary>This process is the match server.</summary>
    public static bool Active { get; set; }

    /// <summary>The process has no graphics: everything that is seen or heard returns at once.</summary>
    public static bool Headless { get; set; }

    /// <summary>The port is open and the match object is spawned.</summary>
    public static bool Listening { get; private set; }

    /// <summary>The room has decided to close: from then on it admits nobody, not even a player it seated a moment before.</summary>
    public static bool Closing { get; private set; }

    public static ServerArgs? Args { get; private set; }

    public static RoomState? Room { get; private set; }

    /// <summary>One of <see cref="RoomStates"/>.</summary>
    public static string State { get; private set; } = RoomStates.Starting;

    /// <summary>The real time at which listening began.</summary>
    public static float StartedAt { get; private set; }

    /// <summary>The real time of the last sign that people are busy in the lobby.</summary>
    public static float LastActivity { get; private set; } = float.NegativeInfinity;

    public static int Humans => Room?.Humans.Count ?? 0;

    public static void SetState(string state)
    {
        if (state == State) return;
        State = state;
        Log.Info($"{Tag} Состояние: {state}, людей {Humans}");
        Touch();
    }

    public static void Touch() => Changed?.Invoke();

    public static void NoteActivity() => LastActivity = Clocks.Real;

    public static string StatusJson() => StatusJson(Room?.Code ?? Args?.room ?? "", Humans, Room?.Max ?? Args?.Mode.players ?? 0, State);

    public static string StatusJson(string code, int players, int max, string state)
    {
        max = Math.Clamp(max, 0, RoomInfo.MaxPlayers);
        return $$"""{"code":"{{Escape(code)}}","players":{{Math.Clamp(players, 0, max)}},"max":{{max}},"state":"{{state}}"}""";
    }

    public static string Escape(string text) => text.Replace(@"\", @"\\").Replace("\"", "\\\"");

    /// <summary>Closes the room in good order: tells the service and the clients, then ends the process.</summary>
    public static void Stop(string why)
    {
        BeginClosing();
        Log.Info($"{Tag} Завершаюсь: {why}");
        if (_runner.Exists()) _runner.BeginStop();
        else Quit(ServerExit.Normal);
    }

    /// <summary>Tells every player that the room closes, and lets them go. Nothing ends a server that could say it before it does.</summary>
    internal static void SayGoodbye()
    {
        if (NetStack.Manager is not { IsServer: true } manager) return;
        foreach (var client in manager.Clients.ToArray()) manager.Disconnect(client, NetErrors.ServerClosing);
    }

    public static void Quit(int exitCode)
    {
        BeginClosing();
        SayGoodbye();
        Listening = false;
        App.Quit(exitCode);
    }

    /// <summary>From now on every join hears that the room closes, however many come from one address.</summary>
    private static void BeginClosing()
    {
        Closing = true;
        if (NetStack.Transport is { } transport) transport.AnswersEveryRefusal = true;
    }

    /// <summary>Back to a process that is no server.</summary>
    internal static void ResetForTests()
    {
        RemoveLogFilter();
        ResetRefusalLog();
        Active = Headless = Listening = Closing = false;
        (Args, Room, _runner, Changed, NetStack.Approver) = (null, null, null, null, null);
        (State, StartedAt, LastActivity) = (RoomStates.Starting, 0, float.NegativeInfinity);
    }
}
