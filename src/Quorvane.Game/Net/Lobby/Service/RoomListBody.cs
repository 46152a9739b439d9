namespace Quorvane;

/// <summary>The service's list of open rooms, not yet checked.</summary>
public sealed record RoomListBody(RoomInfo?[]? rooms);
