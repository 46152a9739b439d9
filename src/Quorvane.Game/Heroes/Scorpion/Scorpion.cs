namespace Quorvane;

/// <summary>The grab that ends the scorpion's rush, and the splash of its venom.</summary>
public static class Scorpion
{
    /// <summary>The scorpion caught somebody at that point.</summary>
    public static event Action<Fighter, Vector3>? Grabbed;

    public static int Grabs { get; private set; }

    /// <summary>Grabs the nearest enemy in front, or else a monster. True when the rush is over, even by a parry.</summary>
    public static bool TryGrab(Fighter? owner, BombSpec? spec)
    {
        if (!Blow.CanStrike(owner, spec)) return false;
        var blow = new Blow(owner, spec) { ChargesSuper = false };

        if (NearestEnemyInClaws(owner) is { } victim)
        {
            if (!blow.Land(victim)) return true;
            victim.Stun(spec.stunSeconds);
            Hit(owner, victim.Center, spec);
            return true;
        }
        foreach (var monster in Living.Monsters)
        {
            if (!InClaws(owner, monster, monster.ExtraRadius)) continue;
            blow.Hurt(monster);
            monster.Stun(spec.stunSeconds);
            Hit(owner, monster.Center, spec);
            return true;
        }
        return false;
    }

    /// <summary>Claws reach wherever a jab does: past crates, but not through stone.</summary>
    public static bool Blocked(Vector3 from, Vector3 to) => BeeRules.Blocked(null, from, to);

    public static void Hit(Fighter owner, Vector3 at, BombSpec spec)
    {
        Grabs++;
        if (NetServer.Headless) Log.Info($"[SC] захват клешнями: {owner.Node.Name} → {StrikeLog.Point(at)} (всего {Grabs})");
        Explosion.Flash(at, spec, owner);
        Grabbed?.Invoke(owner, at);
    }

    public static void Splash(Vector3 center, float radius)
    {
        RingFx.Spawn("VenomSplash", center, radius, ScorpionRules.Venom.WithAlpha(0.55f));

        var drops = center.AtLeastAsHighAs(0.2f);
        DebrisFx.Spawn(drops, new Vector3(0.16f), ScorpionRules.Venom);
        DebrisFx.Spawn(drops, new Vector3(0.12f), Palette.Shade(ScorpionRules.Venom, 0.7f));
    }

    private static Fighter? NearestEnemyInClaws(Fighter owner)
    {
        var nearest = new NearestPick(owner.Node.Position, ScorpionRules.GrabReach);
        foreach (var enemy in Living.EnemiesOf(owner))
            if (!enemy.Untouchable && !enemy.Flying && InClaws(owner, enemy) && !BeeRules.Aloft(enemy)) nearest.Offer(enemy);
        return nearest.Found as Fighter;
    }

    private static bool InClaws(Fighter owner, Component creature, float extraReach = 0)
    {
        var (from, to) = (owner.Node.Position, creature.Node.Position);
        return ScorpionRules.CanGrab(from, owner.Node.Forward, to, extraReach) && !Blocked(from, to);
    }
}
