namespace Quorvane;

/// <summary>The bull: a heavy hero whose super fills from fighting and never by time.</summary>
public static partial class BullRules
{
    /// <summary>How many shards of the fan pass through a body standing at p.</summary>
    public static int ShardsOn(Vector3 from, Vector3 direction, Vector3 p, BombSpec? spec)
    {
        if (spec is null || direction.Flat.Length() < Aims.LeastLength) return 0;
        var rays = Math.Max(spec.projectiles, 1);
        var shards = 0;
        for (var i = 0; i < rays; i++)
        {
            var turn = rays > 1 ? spec.meleeAngle * (2f * i / (rays - 1) - 1) : 0;
            var end = from + Aims.Turned(direction, turn) * spec.maxRange;
            if (GiraffeRules.DistanceToSegment(from, end, p, out _) <= PandaRules.BodyRadius) shards++;
        }
        return shards;
    }

    public static float ShardsDamage(int shards, BombSpec? spec)
    {
        if (shards <= 0 || spec is null) return 0;
        return spec.damage * (spec.maxPerTarget > 0 ? Math.Min(shards, spec.maxPerTarget) : shards);
    }

    public static float HealAmount(Fighter? owner, BombSpec? spec) =>
        Blow.CanStrike(owner, spec) ? MathF.Min(spec.healOnHit, owner.maxHealth - owner.Health) : 0;

    /// <summary>Only an enemy hero's blows anger the bull: not the fog, not monsters.</summary>
    public static bool CountsForSuper(Fighter? attacker, Fighter? victim, bool fog) => !fog && victim.Exists() && victim.IsEnemy(attacker);
}
