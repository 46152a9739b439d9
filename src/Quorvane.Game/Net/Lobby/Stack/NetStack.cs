using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>The process's one network node: making it, starting it as a server or a client, and stopping it.</summary>
public static class NetStack
{
    public const ushort DefaultPort = 7777;
    public const int DisconnectTimeoutMs = 30_000;
    public const string MatchTemplatePath = "Net/NetMatch";

    /// <summary>Peers must agree on it exactly. Version a.b.c is a * 10000 + b * 100 + c.</summary>
    public const ushort ProtocolNumber = 728;

    /// <summary>Null until <see cref="Ensure"/>; a shutdown leaves it in place for the next start.</summary>
    public static NetNode? Manager { get => field.Exists() ? field : null; private set; }

    public static UdpTransport? Transport => Manager?.Settings.Transport;

    /// <summary>Decides on a connecting client from its payload and id. The match server sets it.</summary>
    public static Func<byte[], ulong, (bool Approved, string Reason)>? Approver { get; set; }

    /// <summary>Replaces the protocol number everywhere, unless it is 0.</summary>
    public static ushort ProtocolOverride { get; set; }

    public static ushort Protocol => ProtocolOverride != 0 ? ProtocolOverride : ProtocolNumber;

    public static NetTemplate MatchTemplate { get; } = new(MatchTemplatePath, () => new NetMatch());

    public static bool IsRunning => Manager is { IsListening: true };

    /// <summary>The node, made on first use. One that already stands in the scene is adopted as it is.</summary>
    public static NetNode Ensure()
    {
        if (Manager is { } existing) return existing;
        var manager = World.FindFirst<NetNode>() ?? MakeManager();
        manager.Approval = Approve;
        return Manager = manager;
    }

    public static SafeTransport AttachTransport(SceneObject node) =>
        node.Add(new SafeTransport { DisconnectTimeoutMs = DisconnectTimeoutMs });

    public static NetSettings MakeConfig(UdpTransport transport) =>
        new() { Transport = transport, LogsDetails = NetDebug.Has("-qv-netlog") };

    public static (bool Approved, string Reason) Approve(byte[] payload, ulong client)
    {
        var (approved, reason) = Approver?.Invoke(payload, client) ?? (false, NetErrors.ServerNotReady);
        return (approved, approved ? "" : reason);
    }

    public static bool StartServer(ushort port, string address)
    {
        if (!Aim(address, port).StartServer()) return false;
        Log.Info($"[NET][SERVER] {NetHardening.LockSceneEvents()}");
        return true;
    }

    public static bool StartDirectClient(string ip, ushort port, byte[]? payload)
    {
        var manager = Aim(ip, port);
        manager.Settings.ConnectionPayload = payload ?? [];
        return manager.StartClient();
    }

    /// <summary>The server's match object, spawned on first use; null on anything but a running server that knows the template.</summary>
    public static NetMatch? SpawnMatch() => Manager?.Spawn(MatchTemplate) as NetMatch;

    public static void Shutdown() => Shutdown(Manager);

    public static void Shutdown(NetNode? manager)
    {
        if (manager == Manager) manager?.Shutdown();
    }

    /// <summary>Completes when the node has stopped, or when the time is up.</summary>
    public static async Task ShutdownAsync(NetNode? manager, float timeoutSeconds)
    {
        Shutdown(manager);
        var deadline = Clocks.Real + timeoutSeconds;
        while (manager.Exists() && manager.IsListening && Clocks.Real < deadline) await Task.Yield();
    }

    public static ushort ProtocolVersion(string? version)
    {
        var numbers = (version ?? "").Split('.');
        var packed = Number(0) * 10000L + Math.Clamp(Number(1), 0, 99) * 100 + Math.Clamp(Number(2), 0, 99);
        return ushort.CreateSaturating(packed);

        int Number(int index) => int.TryParse(numbers.ElementAtOrDefault(index), out var number) ? number : 0;
    }

    public static string VersionText(ushort protocol) =>
        protocol == 0 ? "неизвестная" : $"{protocol / 10000}.{protocol / 100 % 100}.{protocol % 100}";

    private static NetNode MakeManager()
    {
        var node = new SceneObject("Network");
        var manager = node.Add(new NetNode(MakeConfig(AttachTransport(node))));
        manager.Register(MatchTemplate);
        return manager;
    }

    private static NetNode Aim(string address, ushort port)
    {
        var manager = Ensure();
        (manager.Settings.Transport.Address, manager.Settings.Transport.Port) = (address, port);
        return manager;
    }
}
