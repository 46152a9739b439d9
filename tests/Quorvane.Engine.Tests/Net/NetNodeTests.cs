/*
 * Runs a server NetNode and its clients in one process, connected through UdpTransport. The
 * constructor starts a server that admits only the payload [7] and spawns one Echo on it; Join
 * then connects a client and finds that client's own copy of the Echo. Calls sent through Ask and
 * Tell end in handlers that append to the Asked and Told lists, which the tests compare. Nothing
 * arrives until the host is stepped, so tests send first and then let Await step until a condition
 * holds.
 */
using System.Net;
using System.Net.Sockets;
using Quorvane.Engine.Net;

namespace Quorvane.Engine.Tests;

public class NetNodeTests : EngineTest
{
    /// <summary>
    /// MakeNode registers this one template on servers and clients alike, so a client can build its
    /// copy of what the server spawns.
    /// </summary>
    private static readonly NetTemplate Template = new("Net/Echo", () => new Echo());

    private readonly NetNode _server;
    private readonly List<ConnectionEvent> _serverEvents = [];
    private readonly Echo _serverEcho;

    public NetNodeTests()
    {
        // Port 0 lets the system pick a free port; clients and the stranger read the chosen one
        // from Transport.LocalPort.
        _server = MakeNode(port: 0);
        // The pattern matches exactly one byte of value 7, so an empty or longer payload is
        // refused too. The text is the reason the client gets.
        _server.Approval = (payload, _) => (payload is [7], "Не тот ключ");
        // Subscribed before the start, so the list holds the events from the very first connection
        // on.
        _server.ConnectionChanged += _serverEvents.Add;
        Assert.True(_server.StartServer());
        _serverEcho = Assert.IsType<Echo>(_server.Spawn(Template));
    }

    [Fact]
    public void Reliable_calls_arrive_in_order_with_their_sender_and_large_unreliable_ones_arrive_whole()
    {
        var (client, echo) = Join();
        for (var number = 0; number < 3000; number++) echo.Ask.Send(number);
        // Tell is unreliable, and these two payloads differ in length so that Told can tell them
        // apart.
        _serverEcho.Tell.Send(new byte[1100]);
        _serverEcho.Tell.SendTo(client.LocalClientId, new byte[5000]);

        Await(() => _serverEcho.Asked.Count == 3000 && echo.Told.Count == 2);
        // Comparing pairs in sequence checks the order, the sender and the absence of losses and
        // duplicates at once.
        Assert.Equal(Enumerable.Range(0, 3000).Select(number => (client.LocalClientId, number)), _serverEcho.Asked);
        // Sorted because unreliable calls may arrive in either order.
        Assert.Equal([1100, 5000], echo.Told.Order());
    }

    [Fact]
    public void A_refusal_reaches_the_client_with_its_reason_and_the_server_as_a_disconnection()
    {
        var client = Knock(key: 8);
        Await(() => !client.IsListening);
        Assert.Equal("Не тот ключ", client.DisconnectReason);
        // No connected event comes first: the refused client used up id 1 and is reported only as
        // gone.
        Assert.Equal([new ConnectionEvent(1, IsConnected: false)], _serverEvents);
    }

    [Fact]
    public void A_dropped_client_hears_the_last_call_and_the_reason_and_comes_back_with_a_new_id_and_a_fresh_object()
    {
        var (client, echo) = Join();
        // No step lies between this call and the disconnection, so it must still be delivered
        // ahead of the goodbye.
        _serverEcho.Tell.Send([1]);
        _server.Disconnect(client.LocalClientId, "Пока");
        Await(() => !client.IsListening);
        Assert.Equal(("Пока", false), (client.DisconnectReason, echo.Exists()));
        Assert.Equal([1], echo.Told);

        // The same node starts again after being dropped, and the events below show it as client
        // 2: id 1 is not reused.
        Assert.True(client.StartClient());
        Await(() => client.IsConnected);
        client.Shutdown();
        Await(() => _server.Clients.Count == 0);
        Assert.Equal([new(1, true), new(1, false), new(2, true), new(2, false)], _serverEvents);
    }

    [Theory]
    [InlineData("01", "Received a batch that didn't have enough data")]
    [InlineData("0900030000", "Received a message that claimed a size larger")]
    [InlineData("02000300", "Received a packet too small")]
    [InlineData("02000200", "Received a packet with an invalid message kind")]
    [InlineData("0300030009", "Received a packet with an invalid call")]
    [InlineData("040003000100", "Received a packet with an invalid direction")]

    // Parameters that would not even parse: the direction is checked first.
    [InlineData("080003000101FFFFFF7F", "Received a packet with an invalid direction")]
    [InlineData("05000300000909", "Received a packet with an invalid parameter")]
    public void A_bad_message_is_logged_and_reaches_no_handler(string hex, string logged)
    {
        // Hands the bytes straight to the server under the id of a joined client, so the outcome
        // can be checked without waiting.
        _server.ReceiveBatch(Join().Node.LocalClientId, Convert.FromHexString(hex));
        Assert.StartsWith(logged, Assert.Single(Host.Logged).Message);
        Assert.True(_serverEcho.Asked.Count == 0 && _serverEcho.Told.Count == 0);
    }

    [Fact]
    public void A_strangers_datagrams_do_not_disturb_the_clients()
    {
        var (_, echo) = Join();
        using var stranger = new UdpClient();
        // The fixed seed repeats the same noise on each run.
        var random = new Random(5);
        for (var i = 0; i < 5000; i++)
        {
            var noise = new byte[random.Next(1, 80)];
            random.NextBytes(noise);
            stranger.Send(noise, new IPEndPoint(IPAddress.Loopback, _server.Settings.Transport.LocalPort));
            // Stepping at every hundredth datagram makes the server read noise while more is still
            // being sent.
            if (i % 100 == 0) Host.Step();
        }

        // A call that still gets through shows the connection survived; the single client shows
        // that the noise was not taken for a newcomer.
        echo.Ask.Send(1);
        Await(() => _serverEcho.Asked.Count == 1);
        Assert.Single(_server.Clients);
    }

    /// <summary>
    /// The constructor's server already holds this port, and the failure comes back as false, not
    /// as an exception.
    /// </summary>
    [Fact]
    public void A_port_that_is_taken_cannot_be_listened_on() => Assert.False(MakeNode(_server.Settings.Transport.LocalPort).StartServer());

    /// <summary>
    /// The port is the one to listen on if the node becomes a server, and the one to connect to if
    /// it becomes a client.
    /// </summary>
    private static NetNode MakeNode(ushort port)
    {
        var holder = new SceneObject("Network");
        var node = holder.Add(new NetNode(new NetSettings { Transport = holder.Add(new UdpTransport { Port = port }) }));
        node.Register(Template);
        return node;
    }

    /// <summary>
    /// Only starts the attempt and does not wait for the answer, so a test can watch a refusal. The
    /// payload has to be set before StartClient.
    /// </summary>
    private NetNode Knock(byte key)
    {
        var client = MakeNode(_server.Settings.Transport.LocalPort);
        client.Settings.ConnectionPayload = [key];
        Assert.True(client.StartClient());
        return client;
    }

    /// <summary>
    /// The server's Echo lives in the same World, so the copy is picked by its Network. Single also
    /// demands that the copy is there as soon as the client counts as connected.
    /// </summary>
    private (NetNode Node, Echo Echo) Join()
    {
        var client = Knock(key: 7);
        Await(() => client.IsConnected);
        return (client, World.FindAll<Echo>().Single(echo => echo.Network == client));
    }

    private void Await(Func<bool> condition) => Assert.True(Host.StepUntilReal(condition));

    private sealed class Echo : SharedObject
    {
        public Echo()
        {
            // One lambda describes the parameter for both writing and reading; the second handles
            // the call on the server and is given the sender's id.
            Ask = FromClients<int>("Ask", (wire, ref number) => wire.Packed(ref number), (sender, number) => Asked.Add((sender, number)));
            // A null array is recorded as -1, which keeps it apart from an empty one, recorded as
            // 0.
            Tell = FromServer<byte[]?>(
                "Tell", (wire, ref it) => wire.Array(ref it), it => Told.Add(it?.Length ?? -1), Delivery.Unreliable);
        }

        public RemoteCall<int> Ask { get; }

        public RemoteCall<byte[]?> Tell { get; }

        public List<(ulong Sender, int Number)> Asked { get; } = [];

        public List<int> Told { get; } = [];
    }
}
