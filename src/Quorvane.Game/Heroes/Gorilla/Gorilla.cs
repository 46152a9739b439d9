namespace Quorvane;

/// <summary>The gorilla's hooks, and the slam with which its leap ends.</summary>
public static class Gorilla
{
    /// <summary>Punches once now; the fighter times the other punches.</summary>
    public static void Combo(Fighter owner, BombSpec spec, Vector3 direction)
    {
        Punch(owner, spec, direction);
        owner.StartCombo(spec, direction);
    }

    public static Melee.TongueHit Punch(Fighter owner, BombSpec spec, Vector3 direction)
    {
        var hit = Melee.Trace(owner, direction, spec);
        GorillaStats.CountPunch(spec);
        new Blow(owner, spec).Land(hit);
        return hit;
    }

    /// <summary>A blast that stuns whoever it reached on the ground. Counts the fighters and monsters stunned.</summary>
    public static int Slam(Fighter? owner, BombSpec? spec, Vector3 point)
    {
        if (!owner.Exists() || spec is null) return 0;
        Explosion.Strike(point.WithY(GorillaRules.SlamHeight), spec, owner);

        var stunned = 0;
        foreach (var fighter in Explosion.LastFighters)
        {
            if (!fighter.IsAlive || BulldogRules.Airborne(fighter)) continue;
            fighter.Stun(spec.stunSeconds);
            stunned++;
        }
        GorillaStats.CountSlam(stunned);

        foreach (var monster in Explosion.LastMonsters)
        {
            if (!monster.IsAlive) continue;
            monster.Stun(spec.stunSeconds);
            stunned++;
        }
        return stunned;
    }
}
