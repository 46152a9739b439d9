namespace Quorvane.Engine.Net;

/// <summary>How bad packets are worded in the log. A server thins these lines by their beginnings, so keep those.</summary>
internal static class PacketFaults
{
    public const string TruncatedBatch = "Received a batch that didn't have enough data for a message length";
    public const string OversizedMessage = "Received a message that claimed a size larger than its packet";
    public const string TooSmall = "Received a packet too small for its header";
    public const string InvalidKind = "Received a packet with an invalid message kind";
    public const string InvalidObject = "Received a packet with an invalid object";
    public const string InvalidCall = "Received a packet with an invalid call id";
    public const string InvalidDirection = "Received a packet with an invalid direction for its call";
    public const string InvalidParameters = "Received a packet with an invalid parameter list";
}
