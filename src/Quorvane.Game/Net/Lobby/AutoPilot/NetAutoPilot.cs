using System.Globalization;

namespace Quorvane;

/// <summary>
/// A scripted player for testing match servers: it joins a room, works the lobby and plays as its command line says,
/// and writes what it sees to the log. Times are game seconds; a negative one means never.
/// </summary>
public sealed partial class NetAutoPilot : Component
{
    private const float Never = -1;
    private const int MaxTeamSpam = 200;

    /// <summary>A room code, an address, "LOCAL", or "LIST" for the first open room.</summary>
    public string? joinCode;

    public string hostKey = "";
    public int listTries = 10;

    /// <summary>Counted from the join.</summary>
    public float startAfter = Never;

    /// <summary>Counted from the start of the match.</summary>
    public float leaveAfter = Never;

    /// <summary>0 is blue, 1 is red; negative never asks.</summary>
    public int wantTeam = -1;

    /// <summary>Counted from the first roster with teams, like <see cref="swapAfter"/>.</summary>
    public float teamAfter = 2;

    /// <summary>How many team requests to send, for alternating sides.</summary>
    public int teamSpam = 1;

    public float swapAfter = Never;

    /// <summary>Counted from the swap press.</summary>
    public float swapCancelAfter = Never;

    public bool autoplay;

    /// <summary>Autoplay is left to a bot's brain.</summary>
    public bool brain;

    /// <summary>Autoplay walks up to the nearest monster.</summary>
    public bool lure;

    /// <summary>In autoplay, a flying fighter hovers over a low wall.</summary>
    public bool perch;

    private float? _matchStartedAt;
    private bool _left;

    public static NetAutoPilot? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>Load-time hook, after the scene.</summary>
    public static void Boot()
    {
        var (code, file) = (NetDebug.Arg("-qv-join"), NetDebug.Arg("-qv-join-file"));
        if (App.IsMobile || NetServer.Active || (code is null && file is null)) return;

        ReadIdentity();
        var (brain, lure) = (NetDebug.Has("-qv-bot"), NetDebug.Has("-qv-lure"));
        var autoplay = brain || lure || NetDebug.Has("-qv-autoplay");
        var (startAfter, leaveAfter) = (Seconds("-qv-start") ?? Never, Seconds("-qv-leave-after") ?? Never);
        var pilot = Begin(code, file, NetDebug.Arg("-qv-hostkey"), autoplay, startAfter, leaveAfter);
        (pilot.brain, pilot.lure, pilot.perch) = (brain, lure, NetDebug.Has("-qv-perch"));
        pilot.ReadLobbyScript();
    }

    /// <summary>Starts the process's one pilot, replacing an earlier one.</summary>
    public static NetAutoPilot Begin(string? joinCode, string? joinFile, string? hostKey, bool autoplay, float startAfter, float leaveAfter)
    {
        Instance?.Node.Destroy();
        var pilot = Instance = new SceneObject("NetAutoPilot").Add(new NetAutoPilot
        {
            joinCode = joinCode,
            hostKey = hostKey ?? "",
            autoplay = autoplay,
            startAfter = startAfter,
            leaveAfter = leaveAfter,
        });
        pilot.StartRoutine(pilot.Run(joinFile));
        return pilot;
    }

    protected override void Update(float dt)
    {
        var match = MatchManager.Instance is { Online: true } online ? online : null;
        WatchBees(match);
        if (Clocks.Game >= _nextStatus) LogStatus(match);
        StartWhenDue();
        AskTeamWhenDue();
        SwapWhenDue();
        if (match is null) _matchStartedAt = null;
        else if (IsTimeToLeave()) LeaveMidMatch(match);
        else if (autoplay && match is { InputEnabled: true, Player: { IsAlive: true } player }) Play(player, match.Round);
    }

    private static void ReadIdentity()
    {
        if (NetDebug.Arg("-qv-hero") is { } hero) NetLobby.LocalHero = Heroes.ById(hero);
        if (NetDebug.Arg("-qv-name") is { } name) NetLobby.LocalName = name;
        if (NetDebug.Arg("-qv-code") is { } roomCode) NetLobby.DirectRoomCode = roomCode;
        NetDebug.Verbose |= NetDebug.Has("-qv-verbose");
    }

    private static float? Seconds(string option)
    {
        if (NetDebug.Arg(option) is not { } text) return null;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
    }

    private static int? Integer(string option) => int.TryParse(NetDebug.Arg(option), out var number) ? number : null;

    private static bool IsDue(float? since, float delay) => delay >= 0 && Clocks.Game >= since + delay;

    private static void Say(string text) => Log.Info($"[NET][AUTO] {text}");

    private static void Say(InvariantText text) => Say(text.ToStringAndClear());

    private void ReadLobbyScript()
    {
        if (Integer("-qv-list-tries") is { } tries) listTries = Math.Max(1, tries);
        if (Integer("-qv-team") is { } side) wantTeam = side > 0 ? 1 : 0;
        if (Integer("-qv-team-spam") is { } requests) teamSpam = Math.Clamp(requests, 1, MaxTeamSpam);
        teamAfter = Seconds("-qv-team-after") ?? teamAfter;
        swapAfter = Seconds("-qv-swap") ?? swapAfter;
        swapCancelAfter = Seconds("-qv-swap-cancel") ?? swapCancelAfter;
    }

    private bool IsTimeToLeave()
    {
        _matchStartedAt ??= Clocks.Game;
        return !_left && IsDue(_matchStartedAt, leaveAfter);
    }

    private void LeaveMidMatch(MatchManager match)
    {
        _left = true;
        Say("Выхожу в меню посреди матча (проверка обрыва)");
        match.ExitToMenu();
    }
}
