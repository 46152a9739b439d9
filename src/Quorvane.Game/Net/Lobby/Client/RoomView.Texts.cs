/*
 * Builds the player's texts about a room from its seats, sides and swap wishes. RosterText lists
 * the people by team, by squad or in one line, and passes each seat through Who. StatusLine, which
 * NetLobby shows while waiting, joins what to do next with the swap hint. The texts are computed
 * anew at each read and change nothing.
 */
namespace Quorvane;

public sealed partial record RoomView
{
    public const string WishMark = "↔";

    public string RosterText
    {
        get
        {
            if (Count == 0) return "";
            if (TeamMode) return $"{TeamLine(0)}\n{TeamLine(1)}";

            // The order of the match's slots, so that the squads shown are the squads played.
            var hostFirst = Seats.OrderBy(seat => seat != hostIndex);
            // The sort is stable and only moves the host to the front: with host 2 and squads of
            // two, seats 0 to 3 become 2, 0 and 1, 3.
            var people = Mode.Squads
                ? string.Join('\n', hostFirst.Chunk(Mode.SquadSize).Select((squad, index) => $"Команда {index + 1}: {Listed(squad)}"))
                : Listed(hostFirst);
            return max > Count ? $"{people}\n+ боты: {max - Count}" : people;
        }
    }

    public string TeamHint
    {
        get
        {
            // While the other team has room a plain switch will do, so there is no swap to hint
            // at.
            if (MySide < 0 || OtherTeamHasRoom) return "";
            var others = MySide == 1 ? "синих" : "красных";
            if (MyWish) return $"Ждём, когда кто-то из {others} тоже нажмёт «Поменяться местами»";
            // 1 - MySide is the opposite side, as sides are 0 and 1.
            return WishesOn(1 - MySide) > 0 ? $"Кто-то из {others} хочет поменяться — жми «Поменяться местами»" : "";
        }
    }

    /// <summary>The seats that wish to swap, for log lines.</summary>
    public string WishList => Seats.Any(WishOf) ? string.Join(',', Seats.Where(WishOf).Select(seat => $"№{seat}")) : "никто";

    public static string SideTitle(int side) => side == 0 ? "Синие" : "Красные";

    public static string TeamButtonText(TeamAction action) => action switch
    {
        TeamAction.Switch => "Перейти в другую команду",
        TeamAction.Swap => "Поменяться местами",
        TeamAction.CancelSwap => "Отменить обмен",
        _ => "",
    };

    /// <summary>
    /// The seat must be a valid index into humans.
    /// </summary>
    public string Who(int seat)
    {
        var host = seat == hostIndex ? ", хозяин" : "";
        var wish = TeamMode && WishOf(seat) ? $" {WishMark}" : "";
        return $"{humans[seat].Hero.title} ({NameOf(seat)}{host}){wish}";
    }

    public string TeamLine(int side)
    {
        var people = HumansOn(side);
        var line = $"{SideTitle(side)}: {(people > 0 ? Listed(SeatsOn(side)) : "—")}";
        // With teams of three and one person the line ends in two bots; an empty side shows a dash
        // and three.
        return Mode.teamSize > people ? $"{line} + боты: {Mode.teamSize - people}" : line;
    }

    public string StatusLine() => TeamHint is { Length: > 0 } hint ? $"{WhatNext()}\n{hint}" : WhatNext();

    private string WhatNext()
    {
        if (Count == 0) return "Ждём состав от сервера…";
        // A guest never gets the advice to press start, even in a full room.
        if (!IsMeHost) return $"Ждём, когда хозяин начнёт… ({Count} из {max})";
        if (Count < max) return $"Ты хозяин. Жми «Начать», когда все собрались — пустые места займут боты ({Count} из {max})";
        return "Все на месте — жми «Начать»";
    }

    private string NameOf(int seat)
    {
        // Comes before the name, so the player's own seat reads the same whatever name was sent.
        if (seat == myIndex) return "ты";
        return humans[seat].name.ToString() is { Length: > 0 } name ? name : "друг";
    }

    private string Listed(IEnumerable<int> seats) => string.Join(", ", seats.Select(Who));
}
