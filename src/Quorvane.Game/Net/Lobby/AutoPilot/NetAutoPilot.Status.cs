/*
 * Reports what this client sees as text lines. LogStatus writes one snapshot, of the lobby while
 * there is no match and of the match otherwise, and sets the time of the next. WatchBees writes
 * only changes, by comparing each fighter's flying and stung flags with those remembered in
 * _beeSeen. Match numbers are mostly formatted with the invariant culture, so a decimal point
 * stays a point on every machine.
 */
using System.Globalization;
using System.Text;

namespace Quorvane;

// The log lines that tests read. Their wording is relied upon.
public sealed partial class NetAutoPilot
{
    private const float StatusEverySeconds = 3;

    /// <summary>
    /// The flags last logged for each fighter; WatchBees owns it and empties it when there is no
    /// match.
    /// </summary>
    private readonly Dictionary<Fighter, (bool Flying, bool Stung)> _beeSeen = [];
    private float _nextStatus;

    private static string LobbyStatus()
    {
        var line = $"phase={NetLobby.Current} code='{NetLobby.Code}' status='{NetLobby.Status}' room={Room.Count}/{Room.max} "
            + $"me={Room.myIndex} host={Room.hostIndex} isHost={NetLobby.IsHost}";
        // The team fields are added at the end and only in team mode, so the start of the line has
        // the same form in both modes.
        if (!Room.TeamMode) return line;
        return $"{line} side={Room.MySide} blue={Room.HumansOn(0)} red={Room.HumansOn(1)} wishes={Room.WishList} "
            + $"button={NetLobby.TeamButton} locked={NetLobby.TeamLocked}";
    }

    private static string MatchStatus(MatchManager match)
    {
        var line = new StringBuilder();
        line.Append(
            CultureInfo.InvariantCulture,
            $"round={match.Round} input={match.InputEnabled} slot={match.LocalSlot} side={match.LocalSide} ");
        line.Append(CultureInfo.InvariantCulture, $"place={match.LocalPlace} alive={match.AliveCount} msg='{match.OnlineMessage}' ");
        // Without a HUD these three fields are missing altogether, not empty.
        if (match.Hud is { } hud) line.Append(
            CultureInfo.InvariantCulture,
            $"score='{hud.ScoreText}' banner='{hud.SideText}' result='{ResultOf(hud)}' ");
        // Fighters follow in slot order, each opened by a bar and its slot number; the field
        // totals close the line.
        for (var slot = 0; slot < match.Fighters.Count; slot++) AppendFighter(line, match, slot);
        AppendField(line);
        return line.ToString();
    }

    /// <summary>
    /// Joins title and headline with a bar, plus a third part when the cups are shown. The text is
    /// empty while the result screen is hidden.
    /// </summary>
    private static string ResultOf(Hud hud) =>
        hud.ResultVisible ? $"{hud.ResultTitle}|{hud.ResultHeadline}{(hud.ResultCupsVisible ? "|кубки" : "")}" : "";

    private static void AppendFighter(StringBuilder line, MatchManager match, int slot)
    {
        var fighter = match.Fighters[slot];
        var at = fighter.Node.Position;
        line.Append(CultureInfo.InvariantCulture, $"| {slot}:{fighter.hero?.id}{(match.IsOnlineBot(slot) ? "(бот)" : "")} ");
        line.Append(
            CultureInfo.InvariantCulture,
            $"{fighter.team}/{Relation(match.Player, fighter)} pos=({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00}) ");
        line.Append(CultureInfo.InvariantCulture, $"hp={fighter.Health:0} ammo={fighter.Ammo:0.0} super={fighter.Super:0.00} ");
        line.Append(
            CultureInfo.InvariantCulture,
            $"alive={fighter.IsAlive} gold={fighter.Gold} dmg={fighter.DamageTier} shield={fighter.Shield:0} ");
        // The cloak, remote and bee parts appear only when they apply, so a reader must find
        // fields by name and not by position.
        if (fighter.Cloaked) line.Append(CultureInfo.InvariantCulture, $"cloak={fighter.CloakLeft:0.0} ");
        if (fighter.Node.Get<RemoteController>() is { } remote)
        {
            // A negative packet time is reported as age -1, which sets "no packet yet" apart from
            // a packet that has just come.
            var age = remote.LastPacketTime < 0 ? -1 : Clocks.Game - remote.LastPacketTime;
            line.Append(
                CultureInfo.InvariantCulture,
                $"remote: data={remote.HasData} seq={remote.Latest.sequence} rnd={remote.Latest.round} age={age:0.0} ");
        }

        // Formatted on its own with the invariant culture, because the outer call inserts a
        // finished string as it is. A sting at half speed reads "Sting×0.5", and no slowing reads
        // "-".
        var slow = fighter.Slowed ? Invariant.Text($"{fighter.SlowKindNow}×{fighter.SlowFactor:0.0}") : "-";
        // Bees get this part at all times, other heroes only while slowed, so "bee:" does not
        // prove that the fighter is a bee.
        if (fighter.hero == Heroes.Bee || fighter.Slowed) line.Append(
            CultureInfo.InvariantCulture,
            $"bee: fly={fighter.FlyLeft:0.0} slow={slow} ");
    }

    /// <summary>
    /// Tells self, enemy or ally from the local player's point of view; empty when there is no
    /// local player.
    /// </summary>
    private static string Relation(Fighter? player, Fighter fighter)
    {
        if (player is null) return "";
        if (player == fighter) return "я";
        return player.IsEnemy(fighter) ? "враг" : "свой";
    }

    private static void AppendField(StringBuilder line)
    {
        line.Append(
            CultureInfo.InvariantCulture,
            $"| blocks={NetBlocks.Count} bombs={Bomb.Flying.Count} coins={CoinField.Instance?.Count ?? 0} ");
        line.Append(
            CultureInfo.InvariantCulture,
            $"monsters={AliveMonsters()}/{LairSpot.All.Count} chests={StandingChests()}/{ChestSpot.All.Count}");
        // The parts above end without a space, so each optional one brings its own in front.
        if (SafeZone.Active is { } zone) line.Append(CultureInfo.InvariantCulture, $" fog={zone.Radius:0.0}");
        if (NetMatch.Instance is { } net) line.Append(CultureInfo.InvariantCulture, $" fromServer={Clocks.Game - net.LastFromServer:0.0}s");
    }

    /// <summary>
    /// Counts lairs that hold a monster; health is not looked at.
    /// </summary>
    private static int AliveMonsters() => LairSpot.All.Count(lair => lair.Monster is not null);

    private static int StandingChests() => ChestSpot.All.Count(spot => spot.HasChest);

    /// <summary>
    /// Reads the current flag, so it must be called after the change: flying now means that the
    /// fighter has just taken off.
    /// </summary>
    private static string FlightNews(Fighter fighter)
    {
        var at = fighter.Node.Position;
        return Invariant.Text(
            $"{(fighter.Flying ? "взлетела" : "села")} в ({at.X:0.0}; {at.Z:0.0}) y={at.Y:0.00} осталось {fighter.FlyLeft:0.0} с");
    }

    private static string StingNews(Fighter fighter, bool isStung) =>
        isStung ? Invariant.Text($"замедлен уколом ×{fighter.SlowFactor:0.0} на {fighter.SlowLeft:0.0} с") : "замедление прошло";

    private void LogStatus(MatchManager? match)
    {
        // Moves the next report to StatusEverySeconds after this one, not after the time at which
        // it was due.
        _nextStatus = Clocks.Game + StatusEverySeconds;
        Log.Info($"[NET][STATUS] t={Clocks.Game:0.0} {(match is null ? LobbyStatus() : MatchStatus(match))}");
    }

    /// <summary>Logs every take-off, landing and sting as this client sees it, to compare with the other peers' logs.</summary>
    private void WatchBees(MatchManager? match)
    {
        if (match is null)
        {
            // Forgets the fighters of the finished match, so the next one starts without old flags
            // or references.
            _beeSeen.Clear();
            return;
        }

        for (var slot = 0; slot < match.Fighters.Count; slot++)
        {
            var fighter = match.Fighters[slot];
            // A fighter not seen before counts as grounded and unstung, so it is logged at first
            // sight only if it already flies or is stung.
            var seen = _beeSeen.GetValueOrDefault(fighter);
            // Being slowed by ice does not count as stung; the kind must be Sting.
            var now = (fighter.Flying, Stung: fighter is { Slowed: true, SlowKindNow: SlowKind.Sting });
            if (now == seen) continue;
            _beeSeen[fighter] = now;
            var who = $"[NET][BEE] слот {slot} ({fighter.hero?.id}, {(fighter == match.Player ? "я" : "соперник/союзник")})";
            // The two flags are compared separately, so a take-off and a sting noticed in the same
            // call give two lines.
            if (now.Flying != seen.Flying) Log.Info($"{who}: {FlightNews(fighter)}");
            if (now.Stung != seen.Stung) Log.Info($"{who}: {StingNews(fighter, now.Stung)} hp={fighter.Health:0}");
        }
    }
}
