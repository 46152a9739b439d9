/*
 * Checks how many connections ConnectionGate lets through, per address and in all. The handler
 * behind the gate counts its calls and returns a task that ends only when _hangUp is set, so
 * admitted connections keep their places until then.
 */
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Quorvane.Rooms.Tests;

public sealed class ConnectionGateTests
{
    private readonly TaskCompletionSource _hangUp = new();
    private readonly List<Task> _served = [];
    private readonly ConnectionGate _gate;
    private int _entered;

    public ConnectionGateTests() => _gate = new ConnectionGate(_ =>
    {
        _entered++;
        return _hangUp.Task;
    });

    [Fact]
    public async Task Idle_connections_shut_out_only_their_own_address_and_only_while_they_last()
    {
        Assert.Equal(ConnectionGate.MaxPerAddress, Enumerable.Range(0, 2000).Count(_ => GetsIn("203.0.113.9")));
        Assert.True(GetsIn("203.0.113.10"));

        _hangUp.SetResult();
        await Task.WhenAll(_served);
        Assert.True(GetsIn("203.0.113.9"));
    }

    [Fact]
    public void Match_servers_get_through_however_many_strangers_are_connected()
    {
        Assert.Equal(ConnectionGate.MaxInAll, Enumerable.Range(0, 2000).Count(i => GetsIn($"10.0.{i / 200}.{i % 200}")));
        Assert.True(GetsIn("127.0.0.1"));
    }

    private bool GetsIn(string address)
    {
        // The handler must have run by the time ServeAsync returns its task, so the counter tells
        // at once; awaiting the task would block until the hang-up.
        var before = _entered;
        _served.Add(_gate.ServeAsync(new DefaultConnectionContext { RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 1) }));
        return _entered > before;
    }
}
