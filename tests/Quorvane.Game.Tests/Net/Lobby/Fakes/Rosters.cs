namespace Quorvane.Game.Tests;

/// <summary>Rooms as a server would describe them, seated with raccoons named P0, P1 and so on.</summary>
public static class Rosters
{
    /// <param name="seats">A letter per seat: b for blue, r for red, a capital for a wish to swap.</param>
    public static RoomView Of(ModeDef mode, string seats, int me = 0, int host = 0) => new(
        [.. seats.Select((_, seat) => new NetPlayerInfo { name = $"P{seat}", heroId = "raccoon" })],
        [.. seats.Select((_, seat) => (ulong)seat + 1)],
        [.. seats.Select(letter => (byte)(letter is 'r' or 'R' ? 1 : 0))],
        [.. seats.Select(letter => (byte)(char.IsUpper(letter) ? 1 : 0))],
        host, me, mode.players, mode.id, "meadow", "ABC234");
}
