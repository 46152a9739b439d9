namespace Quorvane;

// The skunk looks after wounded allies for as long as no enemy is upon it.
public sealed partial class BotController
{
    /// <summary>An ally below this share of its health is wounded.</summary>
    public const float SkunkHurt = 0.7f;

    public const float SkunkHealRange = 12;

    /// <summary>The skunk does not heal with an enemy this close.</summary>
    public const float SkunkEnemyClose = 3.5f;

    // It goes to a wounded ally within the first distance, unless an enemy is within the second.
    private const float SkunkVisitRange = 16;
    private const float SkunkVisitSafety = 5;

    private const float AfterWhirlSeconds = 0.1f;

    private bool SkunkThink()
    {
        if (!SkunkBot || EnemiesNear(SkunkVisitSafety) > 0 || SkunkWounded(SkunkVisitRange) is not { } ally) return false;
        Go(Mode.Chase, ally.Node.Position);
        return true;
    }

    /// <summary>Whether the frame was spent on a healing throw.</summary>
    private bool SkunkHeal()
    {
        if (!SkunkBot || Now < _nextThrow || !Fighter.ShotReady || !Fighter.CanThrow) return false;
        if (EnemiesNear(SkunkEnemyClose) > 0 || SkunkWounded(SkunkHealRange) is not { } ally) return false;

        _motor.FaceTowards(Towards(ally));
        var (jet, bomb) = Slots(ShotKind.Jab);
        if (Lands(jet, ally))
        {
            Strike(jet, ally.Node.Position, Pause() * JabPause);
            return true;
        }

        var distance = DistanceTo(ally);
        if (distance < Weapons[bomb].minRange || distance > Weapons[bomb].maxRange) return false;
        Fighter.bombs.Select(bomb);
        Lob(ally.Node.Position, super: false);
        return true;
    }

    private void SkunkAttack(Fighter target, float distance)
    {
        var (jet, bomb) = Slots(ShotKind.Jab);
        if (Fighter.SuperReady && !Fighter.Whirling && SkunkWhirlWorth()) UseSuper(Position, SkunkRules.WhirlSeconds + AfterWhirlSeconds);
        else if (Fighter.Whirling || !Fighter.CanThrow) Rest(RetrySoon);
        else if (Lands(jet, target)) Strike(jet, target.Node.Position, Pause() * JabPause);
        else if (Reaches(bomb, target, distance)) ThrowAimed(bomb, target);
        else Rest(RetryLater);
    }

    private bool SkunkWhirlWorth() => EnemiesNear(SkunkRules.WhirlRadius) switch
    {
        0 => false,
        1 => SkunkWounded(SkunkRules.WhirlRadius) is not null,
        _ => true,
    };

    private Fighter? SkunkWounded(float radius)
    {
        Fighter? nearest = null;
        foreach (var other in Fighter.All)
        {
            if (!SkunkRules.IsAlly(Fighter, other) || !other.IsAlive || !HealthBelow(other, SkunkHurt)) continue;
            var distance = DistanceTo(other);
            if (distance < radius && !WallBetween(other)) (nearest, radius) = (other, distance);
        }

        return nearest;
    }
}
