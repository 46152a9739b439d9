namespace Quorvane;

/// <summary>The body of a request for a new room.</summary>
/// <param name="open">Whether the room is listed for everybody, or reachable by its code only.</param>
public sealed record CreateRoomBody(int protocol, string mode, string level, bool open);
