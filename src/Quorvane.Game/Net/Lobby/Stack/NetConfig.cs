using System.Reflection;

namespace Quorvane;

/// <summary>Where the room service and its match servers are.</summary>
public static class NetConfig
{
    public const int RoomsPort = 8790;

    /// <summary>The build property QuorvaneServer.</summary>
    private static readonly string DefaultHost =
        typeof(NetConfig).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "Server").Value ?? "";

    public static string HostOverride { get; set; } = "";

    public static bool Overridden => HostOverride.Length > 0;

    public static string Host => Overridden ? HostOverride.Trim() : DefaultHost;

    public static string RoomsBaseUrl => $"http://{Host}:{RoomsPort}";

    public static string Endpoint(int port) => $"{Host}:{port}";

    public static void Boot()
    {
        if (App.IsMobile || NetDebug.Arg("-qv-host") is not { Length: > 0 } host) return;
        // A match is reached only at an IPv4 address, so anything else stays out of every address, the update check's too.
        if (!JoinCodes.IsIPv4(host.Trim()))
        {
            Log.Warning("[NET] -qv-host должен быть IPv4 (1.2.3.4): адрес матча принимается только в таком виде");
            return;
        }

        HostOverride = host;
        Log.Info($"[NET] Адрес сервера подменён аргументом -qv-host: {host}");
    }
}
