namespace Quorvane.Rooms;

/// <summary>What a match server posts about itself, on every change and every few seconds.</summary>
internal sealed record StatusReport(string Code, int Players, string State)
{
    public bool IsSound =>
        Code is not null && Players >= 0 && State is RoomStates.Starting or RoomStates.Waiting or RoomStates.Playing or RoomStates.Over;
}
