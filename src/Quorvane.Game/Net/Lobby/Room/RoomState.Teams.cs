/*
 * Keeps the two sides of a team room and the wishes to trade places between them. Requests enter
 * through Ask, which checks membership and whether teams can still change before it dispatches. A
 * player crosses alone only while the other side has fewer humans than the team size; otherwise
 * two players cross together, or one waits with a numbered wish.
 */
namespace Quorvane;

public sealed partial class RoomState
{
    /// <summary>
    /// Only grows, so wishes have distinct numbers and a wish made again after cancelling goes to
    /// the back.
    /// </summary>
    private long _swapClock;

    public bool TeamMode => HasTeams(Mode);

    public int TeamSize => Mode.teamSize;

    /// <summary>Whether players choose between a blue and a red team in this mode.</summary>
    public static bool HasTeams(ModeDef? mode) => mode is { Survival: false, teamSize: > 1 };

    /// <summary>
    /// A tie goes to blue: 1 and 1 give 0, while 2 and 1 give 1.
    /// </summary>
    public static int NewcomerSide(int blue, int red) => red < blue ? 1 : 0;

    public int HumansOn(int side) => Humans.Count(seat => seat.side == side);

    public int WishesOn(int side) => Humans.Count(seat => seat.side == side && seat.swapWish);

    /// <summary>Answers a team request, which may hold any byte a client cares to send.</summary>
    public TeamVerdict Ask(ulong client, TeamAsk ask, out ulong partner)
    {
        partner = NoClient;
        if (SeatOf(client) is not { } seat) return TeamVerdict.NotMember;
        // The switch runs only when nothing fixes the teams, so a refused request changes no seat.
        return WhyTeamsAreFixed() ?? ask switch
        {
            TeamAsk.Blue or TeamAsk.Red => SetSide(client, (int)ask),
            TeamAsk.Swap => WantSwap(seat, out partner),
            TeamAsk.CancelSwap => CancelSwap(seat),
            _ => TeamVerdict.Bad,
        };
    }

    public TeamVerdict SetSide(ulong client, int side)
    {
        if (SeatOf(client) is not { } seat) return TeamVerdict.NotMember;
        if (WhyTeamsAreFixed() is { } refusal) return refusal;
        if (side is not (0 or 1)) return TeamVerdict.Bad;
        // Must precede the capacity check, or a player already on a full side would be told Full
        // instead of Same.
        if (seat.side == side) return TeamVerdict.Same;
        if (HumansOn(side) >= TeamSize) return TeamVerdict.Full;
        Cross(seat);
        return TeamVerdict.Ok;
    }

    /// <summary>Moves to the other side if it has room, else trades with its earliest wisher, else waits for one.</summary>
    public TeamVerdict WantSwap(Seat seat, out ulong partner)
    {
        partner = NoClient;
        var otherSide = 1 - seat.side;
        if (HumansOn(otherSide) < TeamSize)
        {
            Cross(seat);
            return TeamVerdict.Ok;
        }

        // Both cross, so the head counts stay as they were: full teams of 2 and 2 remain 2 and 2.
        if (Humans.Where(other => other.side == otherSide && other.swapWish).MinBy(other => other.swapOrder) is { } wisher)
        {
            Cross(wisher);
            Cross(seat);
            partner = wisher.client;
            return TeamVerdict.Swapped;
        }

        // A repeated wish keeps its old number, and so its place in the queue.
        if (seat.swapWish) return TeamVerdict.Same;
        (seat.swapWish, seat.swapOrder) = (true, ++_swapClock);
        return TeamVerdict.Wish;
    }

    private static TeamVerdict CancelSwap(Seat seat)
    {
        if (!seat.swapWish) return TeamVerdict.Same;
        seat.swapWish = false;
        return TeamVerdict.Cancelled;
    }

    /// <summary>
    /// Crossing ends the wish, which was for leaving the old side.
    /// </summary>
    private static void Cross(Seat seat) => (seat.side, seat.swapWish) = (1 - seat.side, false);

    private TeamVerdict? WhyTeamsAreFixed() => Started ? TeamVerdict.Started : TeamMode ? null : TeamVerdict.NoTeams;
}
