using System.Net;

namespace Quorvane.Rooms;

/// <summary>A room from its creation until its match server exits. A class, so that printing one never shows the host key.</summary>
internal sealed class Room
{
    public required string Code { get; init; }

    public required string HostKey { get; init; }

    /// <summary>What the room's server proves its reports with. Its own, since the room's creator holds the host key too.</summary>
    public required string ReportKey { get; init; }

    public required ModeDef Mode { get; init; }

    public required LevelDef Level { get; init; }

    /// <summary>Whether it shows in the list; any room can be joined by its code.</summary>
    public required bool IsOpen { get; init; }

    public required int Port { get; init; }

    public required IPAddress Creator { get; init; }

    /// <summary>Cancelled to stop the server: when it stays silent for too long, or when the service stops.</summary>
    public CancellationTokenSource Stop { get; } = new();

    /// <summary>How long the service had run at its server's last report, or at its creation.</summary>
    public required TimeSpan HeardAt { get; set; }

    public Task Server { get; set; } = Task.CompletedTask;

    public string State { get; set; } = RoomStates.Starting;

    public int Players { get; set; }

    public bool IsListed => IsOpen && State == RoomStates.Waiting && Players < Mode.players;

    public RoomInfo Describe() =>
        new() { code = Code, mode = Mode.id, level = Level.id, players = Players, max = Mode.players, state = State, port = Port };
}
