/*
 * Steers an owl bot's raid and chooses its attacks outside one. OwlThink handles movement while
 * Raiding and OwlAttack then does nothing. Otherwise a raid is tried before the claw, and the claw
 * before the volley.
 */
namespace Quorvane;

// The owl claws up close, looses volleys from afar, and on a raid carries one enemy to the next.
public sealed partial class BotController
{
    public const float RaidMin = 0;
    public const float RaidMax = 8;

    private const float VolleyMin = 3;

    private bool OwlThink(Fighter target)
    {
        if (!OwlBot || !Fighter.Raiding) return false;
        // With an enemy in its grip it heads for the nearest other one; if there is none, the
        // carried enemy itself stays the goal.
        var goal = Fighter.Carrying is { } carried ? OtherEnemy(carried) ?? carried : target;
        Go(Mode.Chase, goal.Node.Position);
        return true;
    }

    private void OwlAttack(Fighter target, float distance)
    {
        if (Fighter.Raiding) return;
        var (claw, volley) = Slots(ShotKind.Jab);
        if (Fighter.SuperReady && RaidLands(target, distance)) UseSuper(target.Node.Position);
        else if (!Fighter.CanThrow) Rest(RetrySoon);
        else if (Lands(claw, target)) ThrowAimed(claw, target);
        else if (distance > VolleyMin && Lands(volley, target)) Strike(volley, target.Node.Position, Pause());
        else Rest(RetrySoon);
    }

    /// <summary>
    /// The target must be alive and not aloft, with no wall between.
    /// </summary>
    private bool RaidLands(Fighter target, float distance) =>
        target.IsAlive && !target.ChasmAir && !BeeRules.Aloft(target) && distance is >= RaidMin and <= RaidMax && !WallBetween(target);

    private bool OwlFeathersLand(Fighter target, BombSpec spec) => Owl.FeatherTrace(Fighter, Towards(target), spec).fighter == target;

    private Fighter? OtherEnemy(Fighter except)
    {
        // The infinite radius lets an enemy at any distance qualify; null means no enemy but the
        // excepted one.
        var nearest = new NearestPick(Position, float.PositiveInfinity);
        foreach (var enemy in Living.EnemiesOf(Fighter))
            if (enemy != except) nearest.Offer(enemy);
        return nearest.Found as Fighter;
    }
}
