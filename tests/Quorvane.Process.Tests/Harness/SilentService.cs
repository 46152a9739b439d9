using System.Net;
using System.Net.Sockets;

namespace Quorvane.Process.Tests;

/// <summary>A room service that takes every connection and never answers, so that each report waits out its timeout.</summary>
internal sealed class SilentService : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public SilentService() => _listener.Start();

    public string Url => $"http://{_listener.LocalEndpoint}/v1/report";

    public void Dispose() => _listener.Dispose();
}
