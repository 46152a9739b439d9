/*
 * Runs a gorilla bot's fighting and farming. GorillaAttack weighs the slam first, then a charge
 * already held, then starting a charge, then the left hook. A charge spans several calls:
 * BeginCharge starts it, and later calls reach HoldCharge through Fighter.ChargeHolding until it
 * strikes or is cancelled.
 */
namespace Quorvane;

// The gorilla slams from afar, jabs with the left, and winds up the right while closing in or against a still target.
public sealed partial class BotController
{
    private const float SlamMin = 4;
    private const float AfterLeapSeconds = 0.1f;

    // Between these distances a charge is begun on a coin toss.
    private const float ChargeMin = 2.3f;
    private const float ChargeMax = 4.5f;
    private const float ChargeChance = 0.5f;

    private const float StillChargeDistance = 3;
    private const float StillChargeChance = 0.6f;
    private const float StillSpeed = 1.5f;

    /// <summary>
    /// Half a metre beyond ChargeMax, so a charge begun at 4.5 m is not dropped when the target
    /// steps back slightly.
    /// </summary>
    private const float GiveUpChargeDistance = 5;
    private const float GiveUpChargeSeconds = 4;
    private const float ChargeAimSeconds = 0.3f;
    private const float ChargeRetry = 0.05f;

    private const float HookSeconds = 0.45f;
    private const float LeftHookPause = 0.15f;
    private const float HookRetry = 0.15f;
    private static readonly Vector2 RightHookPause = new(0.05f, 0.25f);
    private static readonly Vector2 FarmHookPause = new(0.05f, 0.2f);

    private static bool TargetStill(Fighter target)
    {
        // A target without an enabled motor is measured by its latest remote velocity; if there is
        // none either, it counts as standing still.
        var velocity = target.Motor is { Enabled: true } motor ? motor.Velocity : target.Node.Get<RemoteController>()?.Latest.velocity;
        return (velocity ?? Vector3.Zero).Flat.Length() < StillSpeed || target.InBush;
    }

    private void GorillaAttack(Fighter target, float distance)
    {
        var (left, right) = (HookIndex(ShotKind.HookLeft), HookIndex(ShotKind.HookRight));
        if (WantsSlam(target, distance))
        {
            // The aim point leads the target by the leap's duration, and the bot rests only if the
            // throw was accepted.
            if (_thrower.Throw(Ahead(target, Super.LeapDuration), super: true)) Rest(Super.LeapDuration + AfterLeapSeconds);
        }
        else if (right != NoSlot && Fighter.ChargeHolding) HoldCharge(right, target, distance);
        else if (right != NoSlot && Fighter.CanThrow && WantsCharge(target, distance)) BeginCharge(right);
        else if (Fighter.CanThrow && Lands(left, target)) Strike(left, target.Node.Position, HookSeconds + Pause() * LeftHookPause);
        else Rest(HookRetry);
    }

    private bool WantsSlam(Fighter target, float distance)
    {
        if (!Fighter.SuperReady || _thrower.Leaping || Super.kind != ShotKind.GroundSlam) return false;
        // Closer than SlamMin, the slam needs more than one enemy around the target.
        return (distance >= SlamMin && distance <= Super.maxRange + Super.explosionRadius)
            || (distance <= Super.maxRange && EnemiesAround(target.Node.Position, Super.explosionRadius) > 1);
    }

    /// <summary>
    /// The two rolls are independent. For a still target at 2.5 m both apply, giving 0.5 + 0.5 *
    /// 0.6 = 0.8; at 4 m only the first does, giving 0.5.
    /// </summary>
    private static bool WantsCharge(Fighter target, float distance) =>
        (distance is >= ChargeMin and <= ChargeMax && Dice.Chance(ChargeChance))
        || (distance <= StillChargeDistance && TargetStill(target) && Dice.Chance(StillChargeChance));

    private void BeginCharge(int right)
    {
        Fighter.bombs.Select(right);
        Fighter.BeginCharge();
        Rest(ChargeRetry);
    }

    private void HoldCharge(int right, Fighter target, float distance)
    {
        Fighter.bombs.Select(right);
        Fighter.Aim(GorillaRules.ChargeMoveFactor, ChargeAimSeconds);
        // Striking is tried before giving up, so a ready charge that would land is used even after
        // the time limit.
        if (Fighter.ChargeReady && Fighter.CanThrow && Lands(right, target))
            Strike(right, target.Node.Position, HookSeconds + Roll(RightHookPause));
        else if (distance > GiveUpChargeDistance || Fighter.ChargeHeld > GiveUpChargeSeconds) Fighter.CancelCharge();
        else Rest(ChargeRetry);
    }

    private void GorillaFarm(Vector3 point)
    {
        var left = HookIndex(ShotKind.HookLeft);
        // The slot is checked before it indexes Weapons.
        if (left == NoSlot || _thrower.Leaping || DistanceTo(point) > Weapons[left].maxRange + FarmHitSlack) return;
        // A held right charge is dropped before the left hook is used on the farm point.
        if (Fighter.ChargeHolding) Fighter.CancelCharge();
        Strike(left, point, HookSeconds + Roll(FarmHookPause));
    }

    private bool GorillaLands(Fighter target, BombSpec spec) =>
        spec.IsHook ? TraceHits(target, spec) : DistanceTo(target) <= spec.maxRange + spec.explosionRadius / 2;
}
