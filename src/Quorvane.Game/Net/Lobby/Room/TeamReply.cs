namespace Quorvane;

/// <summary>What the match object is to do about a team request.</summary>
/// <param name="partner">The other half of a swap, or <see cref="RoomState.NoClient"/>.</param>
/// <param name="activity">Whether the request keeps a waiting room alive.</param>
public readonly record struct TeamReply(
    TeamVerdict verdict, ulong partner,
    bool rosterToAll = false, bool rosterToSender = false, bool deny = false, bool activity = false, string? log = null);
