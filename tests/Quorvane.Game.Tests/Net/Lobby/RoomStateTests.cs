/*
 * Exercises the rules of a room without any network: `RoomState` holds who is in and who is host,
 * `LobbyDesk` judges start and team requests on that same state, and `RosterPlan` turns the seats
 * into match slots. Both objects read the time from `_now`, which a test moves by hand, so limits
 * can be checked to the tenth of a second.
 */
namespace Quorvane.Game.Tests;

public class RoomStateTests
{
    private readonly RoomState _room;
    private readonly LobbyDesk _desk;
    private float _now;

    public RoomStateTests()
    {
        _room = new RoomState { Mode = Modes.Duo, Code = "ABC234", Protocol = 728, Clock = () => _now };
        _desk = new LobbyDesk(_room, clock: () => _now);
    }

    /// <summary>
    /// One digit per human in seating order, with 0 for blue and 1 for red.
    /// </summary>
    private string Sides => string.Concat(_room.Humans.Select(seat => seat.side));

    /// <summary>
    /// The texts show how a protocol number reads: 728 is 0.7.28 and 701 is 0.7.1. The second row
    /// has no code either but still hears about its version, so that check comes first. The last
    /// row is typed in Cyrillic letters that look like ABC and is let in.
    /// </summary>
    [Theory]
    [InlineData(701, "ABC234", "Обновите игру: на сервере версия 0.7.28, у тебя 0.7.1.")]
    [InlineData(0, "", "Обновите игру: на сервере версия 0.7.28, у тебя неизвестная.")]
    [InlineData(729, "ABC234", "У сервера версия 0.7.28, у тебя новее (0.7.29) — создай новую комнату.")]
    [InlineData(728, "ABC235", NetErrors.WrongRoomCode)]
    [InlineData(728, "авс234", "")]
    public void A_client_is_told_why_it_is_refused(ushort protocol, string code, string expected)
    {
        _room.Admit(new JoinPayload { protocol = protocol, roomCode = code }, client: 1, out var reason);
        Assert.Equal((expected, expected == "" ? 1 : 0), (reason, _room.Humans.Count));
    }

    /// <summary>
    /// A missing code is forgiven only in the choice of reason: once the match has started, it
    /// hears so. A wrong code hears that it is wrong, before the start and after.
    /// </summary>
    [Theory]
    [InlineData(false, "", NetErrors.WrongRoomCode)]
    [InlineData(true, "", NetErrors.AlreadyStarted)]
    [InlineData(true, "ABC234", NetErrors.AlreadyStarted)]
    [InlineData(true, "XYZ789", NetErrors.WrongRoomCode)]
    public void One_who_joins_by_address_without_a_code_hears_that_the_match_has_started(bool started, string code, string expected)
    {
        if (started) _room.MarkStarted();
        _room.Admit(new JoinPayload { protocol = 728, roomCode = code }, client: 1, out var reason);
        Assert.Equal(expected, reason);
    }

    [Fact]
    public void Newcomers_alternate_sides_until_the_room_is_full_or_started()
    {
        // Client 1 comes twice and is accepted both times, but takes one seat, as the four digits
        // show. A full duo room does not start by itself; the same room as a duel does, until it
        // has started.
        Seat(1, 1, 2, 3, 4);
        Assert.Equal(("0101", JoinVerdict.Full, false), (Sides, Admit(5), _desk.AutoStartDue));
        _room.Mode = Modes.Duel;
        Assert.True(_desk.AutoStartDue);
        _room.MarkStarted();
        Assert.Equal((JoinVerdict.Started, false), (Admit(5), _desk.AutoStartDue));
    }

    [Fact]
    public void The_host_role_waits_for_the_creator_then_passes_on_and_returns_to_the_key()
    {
        _room.HostKey = "secret";
        // The key is compared with case, so "secreT" does not make client 1 the host.
        Admit(1, key: "secreT");
        Admit(2);
        // For 25 seconds the role stays empty for the creator. Even `NoClient`, which equals the
        // empty role, may not start the match then.
        _now = 24.9f;
        Assert.Equal((false, StartVerdict.NotHost), (_room.Tick(), _desk.Start(RoomState.NoClient).verdict));
        _now = 25;
        Assert.Equal((true, 1ul), (_room.Tick(), _room.Host));

        // The key takes the role back from client 1, but the second holder of the same key does
        // not take it from the first.
        Admit(3, "secret");
        Admit(4, "secret");
        Assert.Equal((StartVerdict.NotHost, StartVerdict.Ok), (_desk.Start(1).verdict, _desk.Start(3).verdict));
        // `Remove` tells whether the host changed. When client 3 leaves, the role goes to client
        // 2, who has waited longest, and not to client 4 with the key.
        Assert.Equal((false, true, 2ul), (_room.Remove(1), _room.Remove(3), _room.Host));
    }

    [Fact]
    public void Full_teams_trade_places_with_the_earliest_wish()
    {
        // Clients 1 and 3 are blue, 2 and 4 red, so both duo teams are full and nobody can simply
        // move over.
        Seat(1, 2, 3, 4);
        Assert.Equal((TeamVerdict.Full, true), (_desk.Team(1, TeamAsk.Red).verdict, _desk.Team(1, TeamAsk.Red).deny));
        Assert.Equal(TeamVerdict.Bad, _desk.Team(1, (TeamAsk)9).verdict);
        Assert.True(_desk.Team(4, TeamAsk.Swap) is { verdict: TeamVerdict.Wish, rosterToAll: true, activity: false });
        // Client 2 wishes after client 4. When client 1 asks from the other side, it trades with
        // 4, the earlier one; the sides go from 0101 to 1100, and the wish of client 2 stands
        // until it is cancelled.
        _desk.Team(2, TeamAsk.Swap);
        Assert.Equal(TeamVerdict.Same, _desk.Team(4, TeamAsk.Swap).verdict);
        Assert.True(_desk.Team(1, TeamAsk.Swap) is { verdict: TeamVerdict.Swapped, partner: 4, activity: true });
        Assert.Equal(("1100", TeamVerdict.Cancelled), (Sides, _desk.Team(2, TeamAsk.CancelSwap).verdict));
        _room.MarkStarted();
        // Someone who has no seat hears that, even after the start.
        Assert.Equal((TeamVerdict.Started, TeamVerdict.NotMember), (_desk.Team(1, TeamAsk.Blue).verdict, _desk.Team(9, TeamAsk.Blue).verdict));
    }

    [Fact]
    public void Rapid_team_changes_are_counted_instead_of_logged()
    {
        Seat(1);
        Assert.NotNull(_desk.Team(1, TeamAsk.Red).log);
        // No time has passed since the last logged change, so this one is counted, and the line at
        // six seconds reports it. That last ask is a swap, but with a free place on the other side
        // it is a plain move.
        Assert.Null(_desk.Team(1, TeamAsk.Blue).log);
        _now = 6;
        Assert.Equal("[NET] Команда: клиент 1 перешёл на сторону 1; синие 0, красные 1 (до этого без записи: 1)", _desk.Team(1, TeamAsk.Swap).log);
    }

    /// <summary>
    /// Each digit in `slots` is a client and each dash a bot. In the duel row three people want two
    /// places: the host leads and client 2 is left out. In the trio row all four chose side 1,
    /// which has the last three slots, so client 4 spills over to the first three and bots fill the
    /// rest.
    /// </summary>
    [Theory]
    [InlineData("ffa5", "00", 2, "21---")]
    [InlineData("duel", "000", 3, "31")]
    [InlineData("duo", "100", 1, "231-")]
    [InlineData("duo", "0000", 1, "1243")]
    [InlineData("trio", "1111", 2, "4--123")]
    public void The_plan_seats_humans_by_side_and_fills_up_with_bots(string mode, string sides, ulong host, string slots)
    {
        var seats = sides.Select((side, index) => new Seat { client = (ulong)index + 1, side = side - '0' }).ToList();
        // The fixed seed makes the plan's random choices repeat from run to run.
        var plan = RosterPlan.Build(seats, Modes.ById(mode), host, new Random(1));
        Assert.Equal(slots, string.Concat(plan.clients.Select((client, slot) => plan.IsBot(slot) ? "-" : $"{client}")));
        Assert.Equal(slots.Count('-'), plan.roster.Count(info => info.name == "Бот"));
    }

    private JoinVerdict Admit(ulong client, string key = "") =>
        _room.Admit(new JoinPayload { protocol = 728, roomCode = "ABC234", hostKey = key }, client, out _);

    /// <summary>
    /// Checks every admission, so that a later assertion does not rest on a seat that was never
    /// given.
    /// </summary>
    private void Seat(params ulong[] clients) => Assert.All(clients, client => Assert.Equal(JoinVerdict.Ok, Admit(client)));
}
