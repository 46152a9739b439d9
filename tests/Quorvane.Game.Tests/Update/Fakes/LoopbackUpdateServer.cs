using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Game.Tests;

/// <summary>An update server whose every byte the test writes. The port is fixed, so each takes a loopback address of its own.</summary>
public sealed class LoopbackUpdateServer : IDisposable
{
    private readonly TcpListener _listener = Listen();
    private readonly ConcurrentQueue<(string Target, TcpClient Client)> _requests = new();
    private TcpClient? _current;

    public LoopbackUpdateServer() => _ = Task.Run(Accept);

    public string Address => ((IPEndPoint)_listener.LocalEndpoint).Address.ToString();

    public bool HasRequest => !_requests.IsEmpty;

    private Stream Line => _current?.GetStream() ?? throw new InvalidOperationException("No request was taken.");

    /// <summary>Waits for the next request, which the following calls answer, and gives its path and query.</summary>
    public string TakeRequest()
    {
        Assert.True(SpinWait.SpinUntil(() => HasRequest, TimeSpan.FromSeconds(20)), "Nothing was requested.");
        Assert.True(_requests.TryDequeue(out var request));
        HangUp();
        _current = request.Client;
        return request.Target;
    }

    public void SendHead(int status, long? length, string moreHeaders = "")
    {
        var announced = length is null ? "" : $"Content-Length: {length}\r\n";
        Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nConnection: close\r\n{announced}{moreHeaders}\r\n"));
    }

    public void Send(ReadOnlySpan<byte> bytes) => Line.Write(bytes);

    public void HangUp() => _current?.Dispose();

    /// <summary>Answers the next request properly.</summary>
    public string Serve(byte[] body)
    {
        var target = TakeRequest();
        SendHead(200, body.Length);
        Send(body);
        HangUp();
        return target;
    }

    public void Dispose()
    {
        _listener.Dispose();
        HangUp();
        foreach (var (_, client) in _requests) client.Dispose();
    }

    // Downwards: 127.0.0.1 is where other tests' games look for updates, but some systems have no other loopback address.
    private static TcpListener Listen()
    {
        for (byte last = 40; ; last--)
        {
            var listener = new TcpListener(new IPAddress([127, 0, 0, last]), UpdateRules.Port);
            try
            {
                listener.Start();
                return listener;
            }
            catch (SocketException) when (last > 1)
            {
                listener.Dispose();
            }
        }
    }

    private async Task Accept()
    {
        // Disposing the listener ends the loop.
        while (true)
        {
            var client = await _listener.AcceptTcpClientAsync();
            client.SendTimeout = 20_000;
            using var reader = new StreamReader(client.GetStream(), leaveOpen: true);
            List<string> head = [];
            while (await reader.ReadLineAsync() is { Length: > 0 } line) head.Add(line);
            if (head.Count > 0) _requests.Enqueue((head[0].Split(' ')[1], client));
        }
    }
}
