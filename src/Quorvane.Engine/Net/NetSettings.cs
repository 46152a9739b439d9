namespace Quorvane.Engine.Net;

/// <summary>What a <see cref="NetNode"/> runs on.</summary>
public sealed class NetSettings
{
    public required UdpTransport Transport { get; init; }

    /// <summary>What a client shows the server's approval when it asks to connect.</summary>
    public byte[] ConnectionPayload { get; set; } = [];

    /// <summary>Logs every call that is received.</summary>
    public bool LogsDetails { get; set; }
}
