using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Rooms;

/// <summary>
/// The live rooms and their match servers. Only a server's exit frees its room: after "over" a rematch may follow. A server that
/// is silent for <see cref="RoomsOptions.MaxSilenceSeconds"/> hangs, and would hold its port for ever: it is stopped.
/// </summary>
internal sealed class RoomRegistry : IAsyncDisposable
{
    /// <summary>How often the rooms' silence is judged.</summary>
    public static readonly TimeSpan JudgeEvery = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A judgement this long after the one before it means that the service itself did not run meanwhile (a debugger, a frozen
    /// container), and so could not have heard any report.
    /// </summary>
    public static readonly TimeSpan FrozenAfter = TimeSpan.FromSeconds(5);

    private const int KeyLength = 32;

    private readonly RoomsOptions _options;
    private readonly IServerLauncher _launcher;
    private readonly TimeProvider _clock;
    private readonly ILogger<RoomRegistry> _log;
    private readonly Lock _lock = new();
    private readonly OrderedDictionary<string, Room> _rooms = [];
    private readonly ITimer _judge;
    private long _judgedAt;

    /// <summary>How long the service has run, judged by its judgements: what a room's silence is measured in.</summary>
    private TimeSpan _ranFor;
    private bool _isClosed;

    public RoomRegistry(RoomsOptions options, IServerLauncher launcher, TimeProvider clock, ILogger<RoomRegistry> log)
    {
        (_options, _launcher, _clock, _log) = (options, launcher, clock, log);
        _judgedAt = clock.GetTimestamp();
        _judge = clock.CreateTimer(_ => StopTheSilent(), null, JudgeEvery, JudgeEvery);
    }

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
            if (_rooms.Values.Count(room => room.Creator.Equals(creator)) >= _options.MaxRoomsPerAddress) return null;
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
                HeardAt = _ranFor,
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
            (room.State, room.Players, room.HeardAt) = (report.State, Math.Min(report.Players, room.Mode.players), _ranFor);
            return true;
        }
    }

    /// <summary>
    /// Tells every server to close its room, and takes no more rooms. It does not wait: this is the first step of the service's
    /// stop, which must not wait for anything else either.
    /// </summary>
    public void Close()
    {
        Room[] open;
        lock (_lock)
        {
            if (_isClosed) return;
            _isClosed = true;
            open = [.. _rooms.Values];
        }

        if (open.Length > 0) _log.LogInformation("Stopping: closing the rooms ({Count})", open.Length);
        foreach (var room in open) room.Stop.Cancel();
    }

    /// <summary>Stops every server and waits for them.</summary>
    public async ValueTask DisposeAsync()
    {
        Close();
        await _judge.DisposeAsync();
        Task[] servers;
        lock (_lock) servers = [.. _rooms.Values.Select(room => room.Server)];
        await Task.WhenAll(servers);
    }

    /// <summary>The same time wherever the keys differ.</summary>
    private static bool KeysMatch(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));

    private string[] Arguments(Room room, string reportUrl) =>
    [
        "-qv-server", "-qv-headless",
        "-qv-port", $"{room.Port}",
        .. _options.LoopbackOnly ? (string[])["-qv-listen", $"{IPAddress.Loopback}"] : [],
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
            _log.LogInformation("Room {Code}: {Mode} on {Level}, port {Port}", room.Code, room.Mode.id, room.Level.id, room.Port);
            var exitCode = await _launcher.RunAsync(Arguments(room, reportUrl), Secrets(room), room.Stop.Token);
            _log.LogInformation("Room {Code}: the server exited with code {ExitCode}", room.Code, exitCode);
        }
        catch (Exception exception)
        {
            _log.LogError("Room {Code}: the server could not be run: {Reason}", room.Code, exception.Message);
        }

        // Its stop is not disposed: a judgement or the service's stop may still be cancelling it.
        lock (_lock) _rooms.Remove(room.Code);
    }

    /// <summary>
    /// Silence counts only time in which the service ran. A judgement that comes late says that the service did not run for the
    /// time by which it is late, however short each stall: of the time since the last one only a judge's period counts. After a
    /// longer gap every room starts with a fresh report's time, since none that its server sent meanwhile could have been heard.
    /// </summary>
    private void StopTheSilent()
    {
        var maxSilence = TimeSpan.FromSeconds(_options.MaxSilenceSeconds);
        Room[] silent;
        lock (_lock)
        {
            var now = _clock.GetTimestamp();
            var sinceJudged = _clock.GetElapsedTime(_judgedAt, now);
            _judgedAt = now;
            _ranFor += sinceJudged < JudgeEvery ? sinceJudged : JudgeEvery;
            if (sinceJudged >= FrozenAfter && _rooms.Count > 0)
            {
                _log.LogWarning("The service did not run for {Seconds:0} s: every room's silence counts anew", sinceJudged.TotalSeconds);
                foreach (var room in _rooms.Values) room.HeardAt = _ranFor;
            }

            silent = [.. _rooms.Values.Where(room => !room.Stop.IsCancellationRequested && _ranFor - room.HeardAt >= maxSilence)];
        }

        foreach (var room in silent)
        {
            _log.LogWarning("Room {Code}: no report for {Seconds} s, stopping its server", room.Code, _options.MaxSilenceSeconds);
            room.Stop.Cancel();
        }
    }

    private int? FreePort() => Enumerable.Range(_options.FirstRoomPort, _options.MaxRooms)
        .Except(_rooms.Values.Select(room => room.Port))
        .Where(_launcher.IsPortFree)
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
