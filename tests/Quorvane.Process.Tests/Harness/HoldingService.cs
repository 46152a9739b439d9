using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Process.Tests;

/// <summary>
/// A room service that takes every report at once, except the last one of a room that closes: that one it holds until released,
/// and the server's close waits for its answer, as long as the server waits for any report.
/// </summary>
internal sealed class HoldingService : IDisposable
{
    private const string Over = "\"state\":\"over\"";
    private const string Taken = "HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n";

    /// <summary>Only a server that hangs takes this long to begin its close, however busy the machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ManualResetEventSlim _held = new();
    private readonly ManualResetEventSlim _released = new();
    private readonly CancellationTokenSource _end = new();

    public HoldingService()
    {
        _listener.Start();
        _ = Task.Run(AcceptAll);
    }

    public string Url => $"http://{_listener.LocalEndpoint}/v1/report";

    /// <summary>Waits until the report that a close sends has come, and is held.</summary>
    public void AwaitHeld()
    {
        if (!_held.Wait(Patience)) throw new TimeoutException("No room began to close.");
    }

    public void Release() => _released.Set();

    public void Dispose()
    {
        _released.Set();
        _end.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAll()
    {
        try
        {
            while (true) _ = ServeAsync(await _listener.AcceptTcpClientAsync(_end.Token));
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Disposed.
        }
    }

    private async Task ServeAsync(TcpClient connection)
    {
        using (connection)
        {
            try
            {
                var stream = connection.GetStream();
                while (await ReadRequestAsync(stream) is { } body)
                {
                    if (body.Contains(Over, StringComparison.Ordinal))
                    {
                        _held.Set();
                        await Task.Run(() => _released.Wait(_end.Token));
                    }

                    await stream.WriteAsync(Encoding.ASCII.GetBytes(Taken), _end.Token);
                }
            }
            catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException)
            {
                // The server gave up on it, or ended.
            }
        }
    }

    /// <summary>One request's body; null once the connection is closed.</summary>
    private async Task<string?> ReadRequestAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, _end.Token) == 0) return null;
            head.Append((char)one[0]);
        }

        var length = head.ToString().Split("\r\n")
            .Select(line => line.Split(':', 2))
            .Where(field => field.Length == 2 && field[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(field => int.Parse(field[1].Trim(), CultureInfo.InvariantCulture))
            .FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, _end.Token);
        return Encoding.UTF8.GetString(body);
    }
}
