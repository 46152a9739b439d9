namespace Quorvane;

/// <summary>The bee's rules, which every jab and every flight follows: stings, claws, pecks, jets and bites alike.</summary>
public static partial class BeeRules
{
    // A jab looks for blocks in a ball this high, whose radius and distance ahead are this share of its reach.
    private const float BlockSearchHeight = 0.8f;
    private const float BlockSearchShare = 0.55f;

    /// <summary>A jab was made, and reached that many fighters and monsters.</summary>
    public static event Action<Fighter, BombSpec, int>? Struck;

    public static float Reach(BombSpec spec) => spec.maxRange + BodyRadius;

    /// <summary>Whether a jab aimed straight at the target would hit it, with <paramref name="margin"/> metres to spare.</summary>
    public static bool JabReaches(Fighter? attacker, Fighter? target, BombSpec? spec, float margin = 0)
    {
        if (!attacker.Exists() || !target.Exists() || !target.IsAlive || spec is null) return false;
        var (from, to) = (attacker.Node.Position, target.Node.Position);
        return InCone(from, to - from, to, Reach(spec) - margin, spec.meleeAngle) && !Blocked(attacker, from, to);
    }

    /// <summary>The jab. Counts the fighters and monsters that it reached, healed allies included.</summary>
    public static int Strike(Fighter? attacker, BombSpec? spec, Vector3 direction)
    {
        if (!Blow.CanStrike(attacker, spec)) return 0;
        var blow = new Blow(attacker, spec);
        var cone = new Cone(attacker.Node.Position, direction, Reach(spec), spec.meleeAngle);

        var struck = JabFighters(attacker, spec, blow, cone, out var drewBlood) + JabMonsters(attacker, blow, cone);
        if (drewBlood) attacker.Heal(spec.healOnHit);
        JabBlocks(blow, cone, Melee.Direction(attacker, direction));
        Struck?.Invoke(attacker, spec, struck);
        return struck;
    }

    private static int JabFighters(Fighter attacker, BombSpec spec, in Blow blow, Cone cone, out bool drewBlood)
    {
        drewBlood = false;
        var struck = 0;
        foreach (var other in Living.OthersThan(attacker))
        {
            var isAlly = SkunkRules.IsAlly(attacker, other);
            if ((isAlly && !spec.HealsAllies) || !cone.Holds(other) || Blocked(attacker, cone.From, other.Node.Position)) continue;

            if (isAlly)
            {
                Skunk.Soothe(other, attacker, spec);
                struck++;
            }
            else if (blow.Land(other))
            {
                drewBlood |= !other.Untouchable;
                if (spec.Slows) other.ApplySlow(spec.slowFactor, spec.slowSeconds, SlowKind.Sting);
                other.ApplyPoison(spec, attacker);
                struck++;
            }
        }
        return struck;
    }

    private static int JabMonsters(Fighter attacker, in Blow blow, Cone cone)
    {
        var struck = 0;
        foreach (var monster in Living.Monsters)
        {
            if (!cone.Holds(monster) || Blocked(attacker, cone.From, monster.Node.Position)) continue;
            blow.Hurt(monster);
            struck++;
        }
        return struck;
    }

    // Unlike a swing, a jab reaches blocks through stone.
    private static void JabBlocks(in Blow blow, Cone cone, Vector3 ahead)
    {
        var radius = cone.Reach * BlockSearchShare;
        foreach (var block in BlockSearch.InSphere(cone.From + Vector3.Up * BlockSearchHeight + ahead * radius, radius))
            if (cone.Holds(block)) blow.Hurt(block);
    }
}
