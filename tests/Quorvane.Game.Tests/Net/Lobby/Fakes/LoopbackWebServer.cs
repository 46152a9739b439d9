/*
 * Serves real HTTP clients on a loopback port from background tasks. The constructor starts
 * listening before it reads the port for Url, then Accept hands each connection to its own Serve,
 * which stores the request and replies.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Game.Tests;

/// <summary>Answers every HTTP request with the same raw text, or never, and keeps what it was sent.</summary>
public sealed class LoopbackWebServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);
    private readonly string? _answer;

    public LoopbackWebServer(string? answer)
    {
        _answer = answer;
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}/";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    public ConcurrentQueue<(string Head, string Body)> Requests { get; } = new();

    /// <summary>
    /// The length counts bytes, not characters: a Cyrillic letter takes two in UTF-8.
    /// </summary>
    public static string Reply(int status, string body) =>
        $"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public void Dispose() => _listener.Dispose();

    private async Task Accept()
    {
        // Disposing the listener ends the loop.
        while (true) _ = Serve(await _listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        using var reader = new StreamReader(client.GetStream());
        List<string> head = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } line) head.Add(line);
        // Without a Content-Length header the sum is zero and the body stays empty.
        var body = new char[head.Where(line => line.StartsWith("Content-Length:")).Sum(line => int.Parse(line.Split(':')[1]))];
        if (body.Length > 0) await reader.ReadBlockAsync(body);
        // Stored before the reply goes out, so a client that has its answer can count on finding
        // the request here.
        Requests.Enqueue((string.Join('\n', head), new string(body)));
        // With no answer to give, reading on keeps the connection open until the client gives up.
        if (_answer is null) await reader.ReadToEndAsync();
        else await reader.BaseStream.WriteAsync(Encoding.UTF8.GetBytes(_answer));
    }
}
