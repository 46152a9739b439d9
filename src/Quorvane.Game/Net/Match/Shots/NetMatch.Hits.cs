/*
 * Gathers hits on the server and sends them to each client in batches. The two On... handlers
 * decide who may know of a hit and queue it in _hitsOut under that player's client; FlushHits
 * sends the queues with the round number. On the client ReceiveHits drops batches of another round
 * and passes each sane hit to the popups.
 */
namespace Quorvane;

// Damage numbers. Each player hears only of its own hits, so the numbers give away nobody who is hiding.
public sealed partial class NetMatch
{
    /// <summary>
    /// Limits both ends: FlushHits cuts its batches to this size and ReceiveHits rejects a longer
    /// one, so 70 hits take at least three messages.
    /// </summary>
    public const int MaxHitsPerRpc = 32;

    /// <summary>
    /// One shared list, refilled for each hit and read at once, which saves an allocation per hit.
    /// Its contents don't outlast the next HitReceivers call.
    /// </summary>
    private static readonly List<(Fighter Fighter, bool Mine)> Receivers = new(2);

    /// <summary>This frame's hits, by the client that is to see them.</summary>
    private readonly Dictionary<ulong, List<NetHit>> _hitsOut = [];

    /// <summary>Fills the list with who is told about a hit: the victim, and an enemy attacker that can see it.</summary>
    public static void HitReceivers(Fighter? victim, Fighter? attacker, List<(Fighter Fighter, bool Mine)> result)
    {
        result.Clear();
        if (!victim.Exists()) return;
        result.Add((victim, false));
        if (attacker.Exists() && attacker.IsAlive && attacker.IsEnemy(victim) && !Targeting.Concealed(attacker, victim))
            result.Add((attacker, true));
    }

    private static void ShowHit(NetHit hit, MatchManager match, DamagePopups popups)
    {
        // For a monster the victim field holds a lair number, not a slot, so this case must be
        // told apart first.
        if (hit.monster)
        {
            if (popups.FromNetMonster(MonsterInLair(hit.victim), hit.amount))
                NetDebug.Log($"цифра: я попал по монстру логова {hit.victim} на {hit.amount:0.#}");
        }
        else if (popups.FromNet(hit.mine ? match.FighterAt(hit.victim) : match.Player, hit.amount, hit.mine))
        {
            if (hit.mine) NetDebug.Log($"цифра: я попал по слоту {hit.victim} на {hit.amount:0.#}");
            else NetDebug.Log($"цифра: по мне {hit.amount:0.#}");
        }
    }

    private void OnFighterHit(Fighter victim, Fighter? attacker, float amount)
    {
        var slot = OwnerByte(victim);
        if (!MatchLive || slot == NoOwner) return;
        HitReceivers(victim, attacker, Receivers);
        foreach (var (receiver, mine) in Receivers) QueueHit(receiver, new NetHit { victim = slot, amount = amount, mine = mine });
    }

    private void OnMonsterHit(Monster monster, Fighter? attacker, float amount)
    {
        // The lair travels in the byte that otherwise holds a slot, so only numbers from 0 to
        // below NoOwner are sent.
        if (MatchLive && monster.Lair is >= 0 and < NoOwner)
            QueueHit(attacker, new NetHit { victim = (byte)monster.Lair, amount = amount, mine = true, monster = true });
    }

    private void QueueHit(Fighter? receiver, NetHit hit)
    {
        // A receiver without a client has nobody to show numbers to, so the hit is dropped.
        if (ClientOf(receiver) is not { } client) return;
        if (!_hitsOut.TryGetValue(client, out var hits)) _hitsOut[client] = hits = new List<NetHit>(8);
        hits.Add(hit);
    }

    private void FlushHits()
    {
        if (!MatchLive) _hitsOut.Clear();
        foreach (var (client, hits) in _hitsOut)
        {
            if (hits.Count == 0) continue;
            foreach (var chunk in NetSanity.Chunks(hits, MaxHitsPerRpc)) HitsRpc.SendTo(client, (chunk, RoundByte));
            // The emptied list stays in the dictionary for reuse, and the dictionary isn't changed
            // while it is being enumerated.
            hits.Clear();
        }

        // Entries of departed clients pile up. By now every list is empty, so dropping them all
        // loses no hits.
        if (_hitsOut.Count > NetSanity.MaxPlayers) _hitsOut.Clear();
    }

    private void ReceiveHits(NetHit[]? hits, byte round)
    {
        if (hits is not { Length: <= MaxHitsPerRpc } || round != RoundByte || Contact() is not { } match) return;
        if (DamagePopups.Instance is not { } popups) return;
        foreach (var hit in hits)
            if (NetSanity.IsSane(hit)) ShowHit(hit, match, popups);
    }
}
