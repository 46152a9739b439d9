/*
 * Composes the names line, the place texts and the winner texts of a match, with the wording
 * chosen by Mode and Online. NamesLine and OnlineNames both end in SurvivalLine or Versus. The
 * texts about sides read _fighters at the moment of the call, so they have to be built before
 * ClearMatch empties that list.
 */
namespace Quorvane;

// The names line, and the words for places and winners.
public sealed partial class MatchManager
{
    public const string WatchText = "Ты выбыл — смотри за напарником";
    public const string WatchCupsHint = "Не выходи: кубки — по итогу команды";
    public const string SquadBanner = "Свои — синие";

    private const string CheerText = "Ты выбыл — болей за своих!";

    private string SurvivalWinDetail => Mode.Squads ? "Ваша команда первая" : "Ты последний живой";

    public static string SquadPlaceText(int place) => place == 1 ? "ПОБЕДА! Ваша команда первая" : $"Ваша команда на {place} месте";

    /// <summary>
    /// Needs the filled roster outside survival. In a duel the player's hero title stands first and
    /// the bot follows as "бот-" with its title in lower case.
    /// </summary>
    internal string NamesLine() => Mode.Survival
        ? SurvivalLine(Mode.players)
        : Versus(_fighters.Select(fighter => (fighter == Player ? TitleOf(fighter) : BotName(fighter), !IsPlayersEnemy(fighter))));

    /// <summary>Team modes list blue first; in a duel the local player comes first.</summary>
    internal string OnlineNames(NetPlayerInfo[] roster)
    {
        if (Mode.Survival) return SurvivalLine(roster.Length);
        // With teams, side 0 leads for everyone, so a player on side 1 is listed in the second
        // half.
        var firstSide = RoomState.HasTeams(Mode) ? 0 : LocalSide;
        return Versus(roster.Select((entry, slot) => ($"{entry.Hero.title} ({Who(entry, slot)})", SideOfSlot(slot) == firstSide)));

        string Who(NetPlayerInfo entry, int slot) => slot == LocalSlot ? "ты" : IsOnlineBot(slot) ? "бот" : FriendName(entry);
    }

    /// <summary>Those of a side who still stand.</summary>
    internal string SideNames(int side) => string.Join(" и ", _fighters
        .Where(fighter => fighter.IsAlive && fighter.side == side)
        .Select(fighter => fighter == Player ? "ты" : HasBotName(fighter) ? BotName(fighter) : fighter.displayName));

    /// <summary>All of a side, dead or alive.</summary>
    internal string OnlineSideNames(int side) => string.Join(", ", _fighters
        .Where(fighter => fighter.side == side)
        .Select(fighter => fighter == Player ? "ты" : fighter.displayName));

    private static string TitleOf(Fighter fighter) => fighter.hero?.title ?? "Игрок";

    /// <summary>
    /// Relies on AddBot putting BotPrefix before the hero's title.
    /// </summary>
    private static bool HasBotName(Fighter fighter) => fighter.displayName.StartsWith(BotPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Built from the hero's title, not displayName, so "Бот: " is not carried along.
    /// </summary>
    private static string BotName(Fighter fighter) => "бот-" + TitleOf(fighter).ToLowerInvariant();

    private static string FriendName(NetPlayerInfo entry) => entry.name.ToString() is { Length: > 0 } name ? name : "друг";

    private static string PlaceHeadline(int place) => $"{place} МЕСТО";

    private static string Versus(IEnumerable<(string Name, bool ListedFirst)> fighters)
    {
        // A lookup keeps roster order within each half and gives an empty sequence for a missing
        // key, so a one-sided roster does not throw.
        var names = fighters.ToLookup(fighter => fighter.ListedFirst, fighter => fighter.Name);
        return $"{string.Join(", ", names[true])}  против  {string.Join(", ", names[false])}";
    }

    /// <summary>
    /// The fighter count is used only without squads; squad text takes its numbers from Mode.
    /// </summary>
    private string SurvivalLine(int fighters) => Mode.Squads
        ? $"{Mode.title} · {Mode.SquadCount} команд по {Mode.SquadSize} · одна жизнь"
        : $"Каждый сам за себя · {fighters} зверей · одна жизнь";

    private string PlaceText(int place) => Mode.Squads ? SquadPlaceText(place) : RoundRules.PlaceText(place);

    /// <summary>
    /// Offline squads list only members still alive, online squads the whole side. The last case
    /// names the winner as a bot, which holds because EndSurvival asks only when the player has not
    /// won.
    /// </summary>
    private string WinnersText(Fighter winner) => (Mode.Squads, Online) switch
    {
        (true, true) => "Победили " + OnlineSideNames(winner.side),
        (true, false) => "Победили " + SideNames(winner.side),
        (false, true) => "Победил " + winner.displayName,
        (false, false) => "Победил " + BotName(winner),
    };
}
