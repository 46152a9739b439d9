/*
 * Drives the roll and attack choice of a hedgehog bot. While rolling, HedgehogThink requests the
 * chase and HedgehogAttack stays out of the way. Otherwise the roll comes first, then the close
 * weapon, then the thrown one.
 */
namespace Quorvane;

// The hedgehog and the hamster roll at the target, throw from afar, and use quills or teeth up close.
public sealed partial class BotController
{
    public const float QuillsDistance = 3.6f;

    private const float RollMin = 2.5f;
    private const float RollMax = 8.5f;
    private const float AppleMin = 2;

    private bool HedgehogThink(Fighter target) => ChaseIf(HedgehogBot && Fighter.Rolling, target.Node.Position);

    private void HedgehogAttack(Fighter target, float distance)
    {
        if (Fighter.Rolling) return;
        var (thrown, close) = Slots(ShotKind.Bomb);
        // The roll is considered before CanThrow, so it does not depend on a throw being
        // available.
        if (distance is >= RollMin and <= RollMax && Fighter.SuperReady && !WallBetween(target)) UseSuper(target.Node.Position);
        else if (!Fighter.CanThrow) return;
        else if (distance <= QuillsDistance && QuillsLand(target, Weapons[close])) Strike(close, target.Node.Position, Pause() * HalfPause);
        else if (distance > AppleMin && Lands(thrown, target)) ThrowAimed(thrown, target);
        else Rest(RetryLater);
    }

    private bool QuillsLand(Fighter target, BombSpec spec)
    {
        var forward = Quorvane.Melee.Direction(Fighter, Towards(target));
        // Each quill of the fan is traced by itself, and one hit is enough; with zero projectiles
        // the answer is false.
        for (var i = 0; i < spec.projectiles; i++)
        {
            var direction = HedgehogRules.QuillDirection(forward, i, spec.projectiles, spec.spreadDegrees);
            if (TraceHits(target, direction, spec, HedgehogRules.QuillHeight)) return true;
        }

        return false;
    }
}
