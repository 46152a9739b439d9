/*
 * Sends the monsters' positions and health from the server, and their roars, bites, deaths and
 * respawns as events. PointsTick runs SendMonsters every MonstersInterval, and a batch holds just
 * the records that the filter lets through; the handlers attached by HookPoints send their events
 * at once. On a client, ReceiveMonsters pushes records into the puppets and ReceiveMonsterEvent
 * acts out the events. On the wire a monster is known by its lair's index.
 */
namespace Quorvane;

// Monsters run on the server; a client's are puppets that follow its batches and act out its events.
public sealed partial class NetMatch
{
    public const float MonstersInterval = 0.1f;

    // The log shows the first few bites and then a sample.
    private const int FirstLoggedBites = 8;
    private const int LoggedBiteStep = 20;

    private readonly MonsterSendFilter _monsterFilter = new();
    private readonly SequenceGate _monsterGate = new();
    private readonly List<NetMonster> _monsterBatch = [];
    private ushort _monsterSequence;
    private float _nextMonsters;

    /// <summary>
    /// Null both for an index without a lair and for a lair without a monster, so callers need one
    /// test.
    /// </summary>
    public static Monster? MonsterInLair(int lair) => ArenaBuilder.LairAt(lair)?.Monster;

    private void SendMonsters()
    {
        _monsterBatch.Clear();
        for (var lair = 0; lair < ArenaBuilder.LairSpots.Count; lair++)
        {
            if (MonsterInLair(lair) is not { } monster) continue;
            // Counted before the filter, so the log can set the entries sent against those
            // possible.
            _monsterPossible++;
            var record = NetMonster.Of(lair, monster.Node.Position, monster.Node.Rotation.Yaw, monster.Health, monster.MaxHealth);
            if (_monsterFilter.ShouldSend(record, Clocks.Game)) _monsterBatch.Add(record);
        }

        if (_monsterBatch.Count == 0) return;
        _monsterPackets++;
        _monsterEntries += _monsterBatch.Count;
        _monsterMaxBatch = Math.Max(_monsterMaxBatch, _monsterBatch.Count);
        MonstersRpc.Send((++_monsterSequence, RoundByte, [.. _monsterBatch]));
    }

    private void ReceiveMonsters(ushort sequence, byte round, NetMonster[]? list)
    {
        if (list is not { Length: <= NetSanity.MaxMonsters } || Contact() is null) return;
        // Contact has already counted the batch as a sign of life, even if it is stale or from
        // another round and is dropped here.
        if (!_monsterGate.Accept(sequence) || round != RoundByte) return;
        foreach (var record in list)
            if (NetSanity.IsSane(record)) MonsterInLair(record.lair)?.NetPush(record, Clocks.Game);
    }

    private void OnMonsterRoared(Monster monster)
    {
        // The lair index is the monster's only address on the wire, so one without a lair sends
        // nothing.
        if (monster.Lair < 0) return;
        MonsterEventRpc.Send(((byte)monster.Lair, MonsterEvent.Roar, OwnerByte(monster.Target)));
        Log.Info($"{PointsTag} монстр {monster.Lair} рычит на слот {SlotOf(monster.Target)} "
            + $"(здоровье {monster.Health:0}/{monster.MaxHealth:0})");
    }

    private void OnMonsterBit(Monster monster)
    {
        if (monster.Lair < 0) return;
        _bites++;
        var target = monster.Target;
        MonsterEventRpc.Send(((byte)monster.Lair, MonsterEvent.Bite, OwnerByte(target)));
        // The event has gone out already and just the log is thinned: bites 1 to 8 are logged,
        // then 20, 40, 60.
        if (_bites > FirstLoggedBites && _bites % LoggedBiteStep != 0) return;
        Log.Info($"{PointsTag} укус №{_bites}: монстр {monster.Lair} кусает слот {SlotOf(target)}, "
            + $"здоровье {target?.Health ?? 0:0}, щит {target?.Shield ?? 0:0}");
    }

    private void OnMonsterDefeated(Monster monster)
    {
        if (monster.Lair < 0) return;
        _monstersKilled++;
        _monsterFilter.Forget(monster.Lair);
        MonsterEventRpc.Send(((byte)monster.Lair, MonsterEvent.Died, NoOwner));
        Log.Info($"{PointsTag} монстр {monster.Lair} побеждён, последний удар — слот {SlotOf(monster.LastAttacker)}");
    }

    private void OnLairRespawned(LairSpot spot)
    {
        if (spot.Index < 0) return;
        _monsterFilter.Forget(spot.Index);
        MonsterEventRpc.Send(((byte)spot.Index, MonsterEvent.Spawned, NoOwner));
        Log.Info($"{PointsTag} в логове {spot.Index} снова монстр");
    }

    private void ReceiveMonsterEvent(byte lair, MonsterEvent kind, byte slot)
    {
        // An enum read from the wire can hold an undefined value, so anything past Spawned is
        // refused; a kind added after it would be refused too.
        if (kind > MonsterEvent.Spawned || Contact() is not { } match || ArenaBuilder.LairAt(lair) is not { } spot) return;
        // A respawn needs only the spot. The other kinds need a monster standing there and are
        // ignored without one.
        if (kind == MonsterEvent.Spawned)
        {
            spot.NetRespawn();
            NetDebug.Log($"в логове {lair} снова монстр");
            return;
        }

        if (spot.Monster is not { } monster) return;
        switch (kind)
        {
            case MonsterEvent.Died: monster.NetDie(); break;
            case MonsterEvent.Bite: monster.NetBite(match.FighterAt(slot)); break;
            case MonsterEvent.Roar: monster.NetRoar(match.FighterAt(slot)); break;
        }

        NetDebug.Log($"монстр {lair}: {kind}, цель {slot}");
    }
}
