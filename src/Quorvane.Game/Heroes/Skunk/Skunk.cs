namespace Quorvane;

/// <summary>The skunk's whirl, which poisons enemies and heals allies.</summary>
public static class Skunk
{
    private const float MonsterExtraReach = 0.5f;

    /// <summary>A hair under the pulses' interval, so that rounding never costs a pulse.</summary>
    private const float RepeatSeconds = 0.999f;

    /// <summary>One pulse at that second of the whirl. Counts the fighters and monsters affected.</summary>
    /// <param name="hits">The second at which each target was last affected.</param>
    public static int WhirlPulse(Fighter? owner, BombSpec? spec, float clock, Dictionary<Component, float> hits)
    {
        if (!Blow.CanStrike(owner, spec)) return 0;
        var blow = new Blow(owner, spec);
        var center = owner.Node.Position;
        var radius = spec.explosionRadius > 0 ? spec.explosionRadius : SkunkRules.WhirlRadius;
        var affected = 0;

        foreach (var other in Living.OthersThan(owner))
        {
            if (!Bulldog.Reaches(center, other, radius + PandaRules.BodyRadius) || !Ready(hits, other, clock)) continue;
            affected++;
            if (SkunkRules.IsAlly(owner, other))
            {
                Soothe(other, owner, spec);
                continue;
            }
            blow.Hurt(other);
            other.ApplyPoison(spec, owner);
        }
        foreach (var monster in Living.Monsters)
        {
            if (!Bulldog.Reaches(center, monster, radius + MonsterExtraReach) || !Ready(hits, monster, clock)) continue;
            blow.Hurt(monster);
            affected++;
        }
        return affected;
    }

    /// <summary>Lets a target through at most once a second, and notes that it did.</summary>
    public static bool Ready(Dictionary<Component, float> hits, Component target, float clock) =>
        hits.TryStamp(target, clock, RepeatSeconds);

    /// <summary>What the whirl and the jet do to a friend. The damage bonus adds nothing to it.</summary>
    public static void Soothe(Fighter ally, Fighter owner, BombSpec spec)
    {
        ally.Heal(spec.allyHeal);
        ally.ApplyHealSmoke(spec, owner);
    }
}
