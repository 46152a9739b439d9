using Quorvane.Engine.Net;

namespace Quorvane.Workbench;

/// <summary>A client with no game behind it: it stands on its spawn point and, as the host, keeps asking for a match.</summary>
internal sealed class BareClient : SharedObject
{
    private const float AskSeconds = 1;

    private readonly List<RemoteCall<ValueTuple>> _asks = [];
    private readonly RemoteCall<NetPose>? _poseCall;
    private NetPose _pose;
    private float _nextAsk;
    private float _nextPose;

    private BareClient()
    {
        // A call's id is its place in the list, so every call is declared, wanted or not.
        var protocol = new NetMatch();
        foreach (var call in protocol.Calls)
        {
            if (call == protocol.PoseRpc) _poseCall = FromClients(call.Name, protocol.PoseRpc.Layout, (_, _) => { }, call.Delivery);
            else if (call == protocol.StartRpc || call == protocol.RestartRpc) _asks.Add(FromClients(call.Name, _ => { }));
            else if (call == protocol.StartMatchRpc) FromServer(call.Name, protocol.StartMatchRpc.Layout, TakeSpawnPoint);
            else if (call == protocol.RoundStartRpc) FromServer(call.Name, protocol.RoundStartRpc.Layout, TakeRound);
            else FromServer<byte>(call.Name, SkipAll, _ => { });
        }
    }

    /// <summary>A match has begun, and the server has not dropped this client.</summary>
    public bool IsPlaying => IsSpawned && _pose.round > 0;

    public long BytesReceived => Network?.Settings.Transport.BytesReceived ?? 0;

    /// <summary>The first to join a room is its host.</summary>
    public static BareClient Join(int port)
    {
        var client = new BareClient();
        var node = new SceneObject(nameof(BareClient));
        var network = node.Add(new NetNode(new NetSettings
        {
            Transport = node.Add(new UdpTransport { Port = (ushort)port }),
            ConnectionPayload = JoinPayload.From(NetPlayerInfo.Local("Гость", Heroes.Raccoon), "", NetStack.Protocol, "").Encode(),
        }));
        network.Register(new NetTemplate(NetStack.MatchTemplatePath, () => client));
        return network.StartClient() ? client : throw new InvalidOperationException("A client's socket did not open.");
    }

    protected override void Update(float dt)
    {
        if (NetMatch.IsDue(ref _nextAsk, AskSeconds))
            foreach (var ask in _asks) ask.Send(default);
        if (!IsPlaying || !NetMatch.IsDue(ref _nextPose, NetMatch.PoseInterval)) return;
        _pose.sequence++;
        _poseCall?.Send(_pose);
    }

    private static void SkipAll(Wire wire, ref byte last)
    {
        while (wire.Remaining > 0) wire.Field(ref last);
    }

    private void TakeSpawnPoint(NetMatchStart start)
    {
        var slot = Array.IndexOf(start.clients ?? [], Network?.LocalClientId ?? NetMatch.NoClient);
        _pose.position = MapPlans.For(Levels.ById($"{start.levelId}"), Modes.ById($"{start.modeId}")).spawns[slot];
    }

    private void TakeRound((int Round, int WinsA, int WinsB) start) => _pose.round = (byte)start.Round;
}
