using System.Net;
using System.Net.Sockets;

namespace Quorvane.Process.Tests;

/// <summary>A relay between one client and its server that, in each direction, loses, delays and reorders datagrams.</summary>
internal sealed class BadLine(int serverPort, int seed) : IDisposable
{
    private const double LostShare = 0.1;

    /// <summary>100 ms.</summary>
    private const int DelayTicks = 3;

    /// <summary>This share is held for up to that many ticks more, and so is overtaken.</summary>
    private const double LateShare = 0.2;

    private const int MaxLateTicks = 4;

    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint _server = new(IPAddress.Loopback, serverPort);
    private readonly PriorityQueue<(byte[] Bytes, IPEndPoint To), (int Due, int Number)> _underWay = new();
    private readonly Random _dice = new(seed);
    private IPEndPoint? _client;
    private int _tick;
    private int _received;

    /// <summary>The ticks after which whatever was not lost has arrived.</summary>
    public static int LongestDelay => DelayTicks + MaxLateTicks;

    /// <summary>What the client connects to.</summary>
    public int Port => (_socket.Client.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    public int Lost { get; private set; }

    public void Tick()
    {
        _tick++;
        while (_socket.Available > 0) TakeIn();
        while (_underWay.TryPeek(out _, out var turn) && turn.Due <= _tick)
        {
            var (bytes, to) = _underWay.Dequeue();
            _socket.Send(bytes, to);
        }
    }

    /// <summary>Sends the server a datagram that it takes for the client's.</summary>
    public void Forge(byte[] datagram) => _socket.Send(datagram, _server);

    public void Dispose() => _socket.Dispose();

    private void TakeIn()
    {
        IPEndPoint? from = null;
        var bytes = _socket.Receive(ref from);
        var isFromServer = _server.Equals(from);
        if (!isFromServer) _client = from;
        if ((isFromServer ? _client : _server) is not { } to) return;

        var delay = DelayTicks + (_dice.NextDouble() < LateShare ? _dice.Next(1, MaxLateTicks + 1) : 0);
        if (_dice.NextDouble() < LostShare) Lost++;
        else _underWay.Enqueue((bytes, to), (_tick + delay, ++_received));
    }
}
