using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Rooms;

/// <summary>The live rooms and their match servers. Only a server's exit frees its room: after "over" a rematch may follow.</summary>
internal sealed class RoomRegistry(RoomsOptions options, IServerLauncher launcher, TimeProvider clock, ILogger<RoomRegistry> log)
    : IAsyncDisposable
{
    /// <summary>A server reports every five seconds; one that is silent for this long hangs, and would hold its port for ever.</summary>
    public static readonly TimeSpan MaxSilence = TimeSpan.FromSeconds(60);

    private const int KeyLength = 32;

    private readonly Lock _lock = new();
    private readonly OrderedDictionary<string, Room> _rooms = [];
    private bool _isClosed;

    public enum Refusal
    {
        None,
        TooManyFromAddress,
        NoCapacity,
    }

    /// <summary>Makes a room and starts its server, which will post its reports to that address.</summary>
    public Room? Create(ModeDef mode, LevelDef level, bool isOpen, IPAddress creator, string reportUrl, out Refusal refusal)
    {
        lock (_lock)
        {
            refusal = Refusal.TooManyFromAddress;
            if (_rooms.Values.Count(room => room.Creator.Equals(creator)) >= options.MaxRoomsPerAddress) return null;
            refusal = Refusal.NoCapacity;
            if (_isClosed || FreePort() is not { } port) return null;

            refusal = Refusal.None;
            var room = new Room
            {
                Code = FreeCode(),
                HostKey = RandomNumberGenerator.GetHexString(KeyLength),
                ReportKey = RandomNumberGenerator.GetHexString(KeyLength),
                Mode = mode,
                Level = level,
                IsOpen = isOpen,
                Port = port,
                Creator = creator,
                Stop = new CancellationTokenSource(MaxSilence, clock),
            };
            _rooms.Add(room.Code, room);
            room.Server = Task.Run(() => ServeAsync(room, reportUrl));
            return room;
        }
    }

    public RoomInfo? Find(string code)
    {
        lock (_lock) return _rooms.GetValueOrDefault(code)?.Describe();
    }

    /// <summary>The listed rooms, oldest first.</summary>
    public RoomInfo[] Joinable()
    {
        lock (_lock) return [.. _rooms.Values.Where(room => room.IsListed).Select(room => room.Describe())];
    }

    /// <summary>False, and nothing changes, when there is no such room or the key is not its server's.</summary>
    public bool Note(StatusReport report, string key)
    {
        lock (_lock)
        {
            if (!_rooms.TryGetValue(report.Code, out var room) || !KeysMatch(room.ReportKey, key)) return false;
            (room.State, room.Players) = (report.State, Math.Min(report.Players, room.Mode.players));
            room.Stop.CancelAfter(MaxSilence);
            return true;
        }
    }

    /// <summary>Stops every server and waits for them.</summary>
    public async ValueTask DisposeAsync()
    {
        Task[] servers;
        lock (_lock)
        {
            _isClosed = true;
            servers = [.. _rooms.Values.Select(room => room.Server), .. _rooms.Values.Select(room => room.Stop.CancelAsync())];
        }

        await Task.WhenAll(servers);
    }

    /// <summary>The same time wherever the keys differ.</summary>
    private static bool KeysMatch(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));

    private string[] Arguments(Room room, string reportUrl) =>
    [
        "-qv-server", "-qv-headless",
        "-qv-port", $"{room.Port}",
        .. options.LoopbackOnly ? (string[])["-qv-listen", $"{IPAddress.Loopback}"] : [],
        "-qv-mode", room.Mode.id,
        "-qv-level", room.Level.id,
        "-qv-room", room.Code,
        "-qv-report", reportUrl,
        "-qv-protocol", $"{NetStack.Protocol}",
    ];

    private static Dictionary<string, string> Secrets(Room room) =>
        new() { [ServerArgs.HostKeyVariable] = room.HostKey, [ServerArgs.ReportKeyVariable] = room.ReportKey };

    private async Task ServeAsync(Room room, string reportUrl)
    {
        try
        {
            log.LogInformation("Room {Code}: {Mode} on {Level}, port {Port}", room.Code, room.Mode.id, room.Level.id, room.Port);
            var exitCode = await launcher.RunAsync(Arguments(room, reportUrl), Secrets(room), room.Stop.Token);
            log.LogInformation("Room {Code}: the server exited with code {ExitCode}", room.Code, exitCode);
        }
        catch (Exception exception)
        {
            log.LogError("Room {Code}: the server could not be run: {Reason}", room.Code, exception.Message);
        }

        lock (_lock) _rooms.Remove(room.Code);
        room.Stop.Dispose();
    }

    private int? FreePort() => Enumerable.Range(options.FirstRoomPort, options.MaxRooms)
        .Except(_rooms.Values.Select(room => room.Port))
        .Where(launcher.IsPortFree)
        .Cast<int?>()
        .FirstOrDefault();

    private string FreeCode()
    {
        while (true)
        {
            var code = RandomNumberGenerator.GetString(JoinCodes.Alphabet, JoinCodes.Length);
            if (!_rooms.ContainsKey(code)) return code;
        }
    }
}
