namespace Quorvane;

/// <summary>The room as the server last described it, with the choices that follow from it. The arrays are in seat order.</summary>
/// <param name="hostIndex">-1 while unknown.</param>
/// <param name="myIndex">-1 when this client is not listed.</param>
/// <param name="max">The room's places; bots take those left empty.</param>
public sealed partial record RoomView(
    NetPlayerInfo[] humans, ulong[] clients, byte[] sides, byte[] swaps,
    int hostIndex, int myIndex, int max, string modeId, string levelId, string code)
{
    public static readonly RoomView Empty = new([], [], [], [], hostIndex: -1, myIndex: -1, max: 0, "", "", "");

    public int Count => humans.Length;

    public ModeDef Mode => Modes.ById(modeId);

    public LevelDef Level => Levels.ById(levelId);

    public bool IsMeHost => myIndex >= 0 && myIndex == hostIndex;

    public bool TeamMode => Count > 0 && RoomState.HasTeams(Mode);

    /// <summary>0 is blue, 1 is red; -1 without teams or a seat.</summary>
    public int MySide => TeamMode && myIndex >= 0 ? SideOf(myIndex) : -1;

    public bool MyWish => WishOf(myIndex);

    public bool OtherTeamHasRoom => MySide >= 0 && HumansOn(1 - MySide) < Mode.teamSize;

    public bool CanSwitchTeam => OtherTeamHasRoom;

    public TeamAction TeamButton
    {
        get
        {
            if (MySide < 0) return TeamAction.None;
            if (OtherTeamHasRoom) return TeamAction.Switch;
            return MyWish ? TeamAction.CancelSwap : TeamAction.Swap;
        }
    }

    private IEnumerable<int> Seats => Enumerable.Range(0, Count);

    public int SideOf(int seat)
    {
        if (seat >= sides.Length) return seat % 2;
        return sides[seat] == 1 ? 1 : 0;
    }

    public bool WishOf(int seat) => seat >= 0 && seat < swaps.Length && swaps[seat] != 0;

    public int HumansOn(int side) => SeatsOn(side).Count();

    public int WishesOn(int side) => SeatsOn(side).Count(WishOf);

    private IEnumerable<int> SeatsOn(int side) => Seats.Where(seat => SideOf(seat) == side);
}
