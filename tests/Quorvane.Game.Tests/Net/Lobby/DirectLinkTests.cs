/*
 * Runs NetLobby through real connections to a server node in the same process. The constructor
 * starts the server with an approval that lets clients in; tests then swap the approval or drop
 * the client and check the phase and text the lobby ends in. Commands go through Host.Run, and
 * Await steps frames until the lobby settles.
 */
using System.Net;
using System.Net.Sockets;
using Quorvane.Engine.Net;
using Phase = Quorvane.NetLobby.Phase;

namespace Quorvane.Game.Tests;

/// <summary>The lobby against a bare server over loopback UDP.</summary>
public class DirectLinkTests : GameTest
{
    private readonly NetNode _server;

    public DirectLinkTests()
    {
        // A frame adds a mere millisecond of game time, so waiting for real datagrams uses up
        // little of the connect timeout.
        Host.Dt = 0.001f;
        NetStack.Ensure();
        var node = new SceneObject("Server");
        _server = node.Add(new NetNode(new NetSettings { Transport = node.Add<UdpTransport>() }) { Approval = (_, _) => (true, "") });
        Assert.True(_server.StartServer());
    }

    /// <summary>
    /// A known reason reaches the player as it is; an unknown one such as "no" is replaced by the
    /// general failure text.
    /// </summary>
    [Theory]
    [InlineData(NetErrors.AlreadyStarted, NetErrors.AlreadyStarted)]
    [InlineData("no", NetErrors.ConnectFailed)]
    public void A_refusal_is_shown_and_a_retry_gets_in(string reason, string shown)
    {
        _server.Approval = (_, _) => (false, reason);
        Join();
        Await(Phase.Failed);
        Assert.Equal((shown, false), (NetLobby.Status, NetStack.IsRunning));

        _server.Approval = (_, _) => (true, "");
        Host.Run(NetLobby.RetryLast);
        Await(Phase.Waiting);
    }

    [Theory]
    [InlineData(NetErrors.ServerClosing, NetErrors.ServerClosing)]
    [InlineData("", NetErrors.Lost)]
    public void A_dropped_client_shows_why(string reason, string shown)
    {
        Join();
        Await(Phase.Waiting);
        _server.Disconnect(_server.Clients[0], reason);
        Await(Phase.Failed);
        Assert.Equal((shown, false), (NetLobby.Status, NetLobby.Active));
    }

    [Fact]
    public void A_client_dropped_in_the_frame_it_is_let_in_does_not_sit_in_a_dead_room()
    {
        // Dropping the client from inside the server's own notice leaves it no frame in which to
        // be settled in the room.
        _server.ConnectionChanged += change => _server.Disconnect(change.ClientId, NetErrors.ServerClosing);
        Join();
        Await(Phase.Failed);
        Assert.Equal(NetErrors.ServerClosing, NetLobby.Status);
    }

    [Fact]
    public void A_silent_server_times_out_after_twelve_seconds()
    {
        // The socket is bound but never answers. An unbound port could be reported as unreachable
        // and end the attempt before the timeout.
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Host.Dt = 0.1f;
        Host.Run(() => NetLobby.Join($"{silent.Client.LocalEndPoint}"));
        Host.StepFor(11.8f);
        Assert.Equal(Phase.Connecting, NetLobby.Current);
        Host.StepFor(1);
        Assert.Equal((NetErrors.ConnectTimeout, false), (NetLobby.Status, NetStack.IsRunning));
    }

    [Fact]
    public void Leaving_in_mid_connect_and_joining_at_once_ends_with_one_connection()
    {
        Join();
        Host.Run(NetLobby.Leave);
        Join();
        Await(Phase.Waiting);
        // The server may still hold the abandoned first connection for a moment, so the count is
        // awaited and not read once.
        Assert.True(Host.StepUntilReal(() => _server.Clients.Count == 1));
        Host.Run(NetLobby.Leave);
        Assert.True(Host.StepUntilReal(() => _server.Clients.Count == 0));
    }

    private void Join() => Host.Run(() => NetLobby.Join($"127.0.0.1:{_server.Settings.Transport.LocalPort}"));

    /// <summary>
    /// The phase alone is not enough, as a command may still be running its last steps. The status
    /// is read after the stepping, so a failed wait reports where the lobby got stuck.
    /// </summary>
    private void Await(Phase phase) => Assert.True(Host.StepUntilReal(() => NetLobby.Current == phase && !NetLobby.Busy), NetLobby.Status);
}
