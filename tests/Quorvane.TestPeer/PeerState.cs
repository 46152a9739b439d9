namespace Quorvane.TestPeer;

/// <summary>Where a peer stands after a command: in the menu, in a room or in a match.</summary>
public sealed record PeerState
{
    public NetLobby.Phase Phase { get; init; }

    /// <summary>The menu's open panel; null while the menu is hidden.</summary>
    public string? Panel { get; init; }

    public string Code { get; init; } = "";

    public bool IsHost { get; init; }

    /// <summary>The people in the room, as this peer knows them.</summary>
    public int Humans { get; init; }

    /// <summary>The team picked in the room.</summary>
    public int LobbySide { get; init; }

    public bool IsOnline { get; init; }

    /// <summary>A round is live, online or not.</summary>
    public bool IsFighting { get; init; }

    public bool IsOver { get; init; }

    public int Round { get; init; }

    public int Slot { get; init; }

    public int Side { get; init; }

    public int Cups { get; init; }

    public int Stars { get; init; }

    /// <summary>The HUD's score line: the counter of those left, in a survival match.</summary>
    public string Score { get; init; } = "";

    internal static PeerState Of(MatchManager match) => new()
    {
        Phase = NetLobby.Current,
        Panel = match.Menu is { Visible: true } menu ? menu.PanelName : null,
        Code = NetLobby.Code,
        IsHost = NetLobby.IsHost,
        Humans = NetServer.Active ? NetServer.Humans : NetLobby.Room.Count,
        LobbySide = NetLobby.Room.MySide,
        IsOnline = match.Online,
        IsFighting = match.InputEnabled,
        IsOver = match.OnlineMatchOver,
        Round = match.Round,
        Slot = match.LocalSlot,
        Side = match.LocalSide,
        Cups = CupBank.Total,
        Stars = StarBank.Total,
        Score = match.Hud?.ScoreText ?? "",
    };
}
