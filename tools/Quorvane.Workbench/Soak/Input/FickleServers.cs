/*
 * Stands in for the network while InputSoak plays. Moods, stepped by the soak's frame queue, keeps
 * changing what the staged services answer and sometimes kills the match server. JoinAsync starts
 * a fresh server process for each join and hands the connection to a DirectLink. The random source
 * is shared with the pointer and keys, so an extra draw here changes all that follows for a seed.
 */
using Quorvane.Engine.Net;

namespace Quorvane.Workbench;

/// <summary>
/// The outside world for random input: staged web services that change their mood, a browser that never opens, and a real
/// match server on loopback behind every address.
/// </summary>
internal sealed class FickleServers : IMatchLink, IDisposable
{
    private static readonly RoomsReply[] Troubles =
    [
        new(0, ""),
        new(404, """{"error":"not_found"}"""),
        new(426, """{"error":"version"}"""),
        new(503, """{"error":"busy"}"""),
        new(200, "<html>"),
    ];

    private readonly StagedServers _services;
    private readonly Random _random;
    private readonly DirectLink _link = new();
    private ChildProcess? _server;

    public FickleServers(StagedServers services, Random random)
    {
        (_services, _random) = (services, random);
        // Both hooks are static, so they hold for the whole process and the latest instance built
        // is the one in use.
        SystemBrowser.Launcher = _ => { };
        NetLobby.LinkFactory = () => this;
    }

    public int RoomsOpened { get; private set; }

    public NetNode? Manager => _link.Manager;

    public string? Fault => _server?.Errors is [_, ..] ? $"the match server failed:\n{_server.Tail}" : null;

    /// <summary>Endless. Every element is the frames to wait before going on.</summary>
    public IEnumerable<int> Moods()
    {
        while (true)
        {
            // One turn in five brings a trouble; the others set null, which ends the last one.
            _services.Trouble = _random.Next(5) == 0 ? Troubles[_random.Next(Troubles.Length)] : null;
            _services.IsSilent = _random.Next(10) == 0;
            _services.LatestBuild = BuildInfo.Number + (_random.Next(8) == 0 ? 1 : 0);
            _services.OpenRooms = [.. Modes.All.Take(_random.Next(Modes.All.Length)).Select(mode => StagedServers.Room(mode, AnyLevel(), 1))];
            if (_random.Next(20) == 0) _server?.Kill();
            yield return _random.Next(60, 900);
        }
    }

    public Task JoinAsync(string endpoint, byte[] payload, CancellationToken cancel)
    {
        // Asked before the old server is replaced, because its errors go with it.
        SoakFailure.ThrowIfAny(Fault);
        var (port, mode) = (FreePorts.Take(), Modes.All[_random.Next(Modes.All.Length)]);
        _server?.Dispose();
        _server = new ChildProcess("Quorvane", [ServerArgs.ServerOption, "-qv-port", $"{port}", "-qv-mode", mode.id, "-qv-level", AnyLevel().id]);
        // The client must not knock before the server listens.
        _server.Await(OnlineBench.ListeningLine);
        RoomsOpened++;
        return _link.JoinAsync($"127.0.0.1:{port}", payload, cancel);
    }

    public Task LeaveAsync() => _link.LeaveAsync();

    public void Dispose() => _server?.Dispose();

    private LevelDef AnyLevel() => Levels.All[_random.Next(Levels.All.Length)];
}
