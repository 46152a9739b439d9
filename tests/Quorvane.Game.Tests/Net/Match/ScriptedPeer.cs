using Quorvane.Engine.Net;

namespace Quorvane.Game.Tests;

/// <summary>
/// The other end of the process's real match object, as a client or as the server. It listens over loopback UDP and keeps what
/// it hears; what it says is handed straight to the real node, so that it arrives in a known frame.
/// </summary>
public sealed class ScriptedPeer : SharedObject
{
    /// <summary>A match object that is never spawned, for its calls' ids and layouts.</summary>
    public static readonly NetMatch Protocol = new();

    private ScriptedPeer()
    {
        foreach (var call in Protocol.Calls)
        {
            if (call.IsFromClients) FromClients<byte[]>(call.Name, ReadRest, (_, bytes) => Recording.Add(new RawCall(call.Id, bytes)));
            else FromServer<byte[]>(call.Name, ReadRest, bytes => Recording.Add(new RawCall(call.Id, bytes)));
        }
    }

    public List<RawCall> Recording { get; } = [];

    public NetNode Link { get; private set; } = null!;

    public ulong Id => Link.LocalClientId;

    /// <summary>Knocks at the real server.</summary>
    public static ScriptedPeer Client(HeroDef hero)
    {
        var payload = JoinPayload.From(NetPlayerInfo.Local("Гость", hero), hostKey: "", NetStack.Protocol, roomCode: "").Encode();
        var (peer, _) = Make(NetStack.Ensure().Settings.Transport.LocalPort, payload);
        Assert.True(peer.Link.StartClient());
        return peer;
    }

    /// <summary>Listens on a free port and lets anybody in.</summary>
    public static ScriptedPeer Server()
    {
        NetStack.Ensure();
        var (peer, template) = Make(port: 0, payload: []);
        peer.Link.Approval = (_, _) => (true, "");
        Assert.True(peer.Link.StartServer());
        peer.Link.Spawn(template);
        return peer;
    }

    public void Send<T>(RemoteCall<T> call, T values) => Send(RawCall.Of(call, values).Batch);

    public void Send(RemoteCall<ValueTuple> call) => Send(call, default);

    public void Send(byte[] batch) => NetStack.Ensure().ReceiveBatch(Id, batch);

    public List<T> Heard<T>(RemoteCall<T> call) => [.. Recording.Where(heard => heard.Id == call.Id).Select(heard => heard.Read(call))];

    private static (ScriptedPeer, NetTemplate) Make(ushort port, byte[] payload)
    {
        var peer = new ScriptedPeer();
        var node = new SceneObject("Peer");
        var transport = node.Add(new UdpTransport { Port = port });
        peer.Link = node.Add(new NetNode(new NetSettings { Transport = transport, ConnectionPayload = payload }));
        var template = new NetTemplate(NetStack.MatchTemplatePath, () => peer);
        peer.Link.Register(template);
        return (peer, template);
    }

    private static void ReadRest(Wire wire, ref byte[] bytes)
    {
        bytes = new byte[wire.Remaining];
        foreach (ref var next in bytes.AsSpan()) wire.Field(ref next);
    }
}
