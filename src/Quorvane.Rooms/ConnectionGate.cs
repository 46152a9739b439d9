using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Quorvane.Rooms;

/// <summary>
/// Bounds the open connections, so that one stranger's idle ones cannot shut everybody out. This machine's own are never turned away:
/// a match server whose reports do not get through is taken for hung, and stopped.
/// </summary>
internal sealed class ConnectionGate(ConnectionDelegate next)
{
    public const int MaxPerAddress = 32;
    public const int MaxInAll = 1000;

    private readonly Lock _lock = new();
    private readonly List<IPAddress> _callers = [];

    /// <summary>Returning closes the connection.</summary>
    public async Task ServeAsync(ConnectionContext connection)
    {
        var caller = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        if (!TryEnter(caller)) return;
        try
        {
            await next(connection);
        }
        finally
        {
            lock (_lock) _callers.Remove(caller);
        }
    }

    private bool TryEnter(IPAddress caller)
    {
        if (IPAddress.IsLoopback(caller)) return true;
        lock (_lock)
        {
            if (_callers.Count >= MaxInAll || _callers.Count(caller.Equals) >= MaxPerAddress) return false;
            _callers.Add(caller);
            return true;
        }
    }
}
