/*
 * Lays out the slots of a match in two parallel arrays, where the same index gives a player's
 * identity and client id. Build picks the humans who fit, places them by team or from slot 0, and
 * then fills what is left with bots.
 */
namespace Quorvane;

/// <summary>The slots of a match about to start: the room's humans in theirs, bots in the rest.</summary>
public sealed class RosterPlan
{
    public readonly NetPlayerInfo[] roster;

    /// <summary><see cref="RoomState.NoClient"/> marks a bot's slot.</summary>
    public readonly ulong[] clients;

    private RosterPlan(int slots)
    {
        roster = new NetPlayerInfo[slots];
        // Every slot starts as a bot's, so those that no human takes need no further marking.
        clients = [.. Enumerable.Repeat(RoomState.NoClient, slots)];
    }

    public int Count => roster.Length;

    public int HumanCount => Count - BotCount;

    public int BotCount => clients.Count(client => client == RoomState.NoClient);

    public static RosterPlan Build(IReadOnlyList<Seat> seats, ModeDef mode, ulong host, Random rng)
    {
        var plan = new RosterPlan(Math.Max(1, mode.players));
        // False sorts before true and the sort is stable: the host comes first, the rest keep
        // their order, and the latest are cut if there are too many.
        var hostFirst = seats.OrderBy(seat => seat.client != host).Take(plan.Count).ToList();
        // Teams take the chosen seats in room order again, so there the host has no claim to slot
        // 0.
        if (RoomState.HasTeams(mode)) plan.PutTeams([.. seats.Where(hostFirst.Contains)], mode.teamSize);
        else plan.PutFrom(0, hostFirst);

        for (var slot = 0; slot < plan.Count; slot++)
            if (plan.IsBot(slot)) plan.roster[slot] = NetPlayerInfo.Bot(rng);
        return plan;
    }

    public bool IsBot(int slot) => clients[slot] == RoomState.NoClient;

    /// <summary>
    /// Gives -1 for a client without a slot.
    /// </summary>
    public int SlotOf(ulong client) => Array.IndexOf(clients, client);

    private static void Move(List<Seat> from, List<Seat> to)
    {
        to.Add(from[^1]);
        from.RemoveAt(from.Count - 1);
    }

    private void PutTeams(List<Seat> seats, int teamSize)
    {
        // With a team size of 2, three blue and one red become 2 and 2: the last blue moves over.
        // Only these lists change, not the seat's own side.
        var blue = seats.FindAll(seat => seat.side != 1);
        var red = seats.FindAll(seat => seat.side == 1);
        while (blue.Count > teamSize && red.Count < teamSize) Move(blue, red);
        while (red.Count > teamSize && blue.Count < teamSize) Move(red, blue);
        PutFrom(0, blue.Take(teamSize));
        // Red starts at the team size even when blue is short, which leaves blue's gaps to bots.
        PutFrom(teamSize, red.Take(teamSize));
    }

    private void PutFrom(int slot, IEnumerable<Seat> seats)
    {
        foreach (var seat in seats) Put(slot++, seat);
    }

    private void Put(int slot, Seat seat) => (roster[slot], clients[slot]) = (seat.info, seat.client);
}
