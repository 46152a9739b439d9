/*
 * Moves a snake bot and chooses its bite, leap and haste. SnakeThink sets the movement from the
 * known position and may use the haste on the way; SnakeAttack uses it from a shorter distance,
 * then bites or leaps. Both leave the super alone during a leap, and low health makes either use
 * the haste at any distance.
 */
namespace Quorvane;

// The snake hastes to close in or to get away, leaps onto its target, and circles it while biting.
public sealed partial class BotController
{
    private const float SnakeHurt = 0.33f;

    // The haste is used on an enemy farther than this: while moving, and when the throw timer is due.
    private const float ChaseHasteDistance = 6;
    private const float AttackHasteDistance = 3.5f;

    private const float SnakeCircleDistance = 2.4f;
    private const float SnakeStrafeStep = 0.9f;
    private const float SnakeRetreatStep = 8;
    private const float SnakeRetreatSidestep = 2;

    private const float BiteRadiusShare = 0.8f;
    private const float BiteAimSeconds = 0.2f;
    private const float BitePause = 0.35f;

    // Metres added to the ends of the leap's range.
    private const float LeapMinSlack = 0.5f;
    private const float LeapMaxSlack = 1;

    private const float LeapErrorShare = 0.5f;
    private const float SnakeFarmReach = 2.5f;

    private static readonly Vector2 SnakeStrafeSeconds = new(0.8f, 1.8f);
    private static readonly Vector2 LeapPause = new(0.05f, 0.3f);
    private static readonly Vector2 SnakeFarmPause = new(0.3f, 0.7f);

    private bool LowHealth => HealthBelow(SnakeHurt);

    private void SnakeThink(Vector3 known, bool visible)
    {
        var (distance, forward) = (DistanceTo(known), DirectionTo(known, LeastChaseDistance));
        var side = StrafeSide(forward, SnakeStrafeSeconds);
        // The haste is thrown at the snake's own position, since it acts on the snake and not on
        // the enemy.
        if (Fighter.SuperReady && !_thrower.Leaping && (distance > ChaseHasteDistance || LowHealth)) _thrower.Throw(Position, super: true);

        // Circling needs a visible target and enough health. A snake low on health retreats only
        // once Hasted, and until then keeps chasing.
        if (distance < SnakeCircleDistance && visible && !LowHealth)
            Go(Mode.Strafe, known - forward * CloseStrafeGap + side * SnakeStrafeStep);
        else if (LowHealth && Fighter.Hasted) Go(Mode.Retreat, Position - forward * SnakeRetreatStep + side * SnakeRetreatSidestep);
        else Go(Mode.Chase, known);
    }

    private void SnakeAttack(Fighter target, float distance)
    {
        if (_thrower.Leaping) return;
        if (Fighter.SuperReady && (distance > AttackHasteDistance || LowHealth))
        {
            if (_thrower.Throw(Position, super: true)) Rest(AfterSuperSeconds);
            // Returns even if the throw was refused, so no bite or leap is tried in the same call;
            // without a rest, the next call can try again.
            return;
        }

        if (!Fighter.CanThrow) return;
        // The snake's slots are fixed: 0 is the bite and 1 the leap, as Bite, LeapOnto and
        // SnakeFarm also assume.
        var (bite, leap) = (Weapons[0], Weapons[1]);
        if (distance <= bite.explosionRadius * BiteRadiusShare + SnakeRules.BiteReach) Bite(target);
        else if (distance >= leap.minRange + LeapMinSlack && distance <= leap.maxRange + LeapMaxSlack) LeapOnto(target);
        else Rest(RetrySoon);
    }

    private void Bite(Fighter target)
    {
        // Slows down only if the strike went off, so a refused bite does not cost speed.
        if (Strike(0, target.Node.Position, Pause() * BitePause)) SlowToAim(BiteAimSeconds);
    }

    private void LeapOnto(Fighter target)
    {
        // Aims where the target should be after the leap's flight time, with half the usual aim
        // error.
        var point = Ahead(target, SnakeRules.LeapSeconds) + RandomOffset(aimError * LeapErrorShare);
        Strike(1, point, SnakeRules.LeapSeconds + Roll(LeapPause));
    }

    private void SnakeFarm(Vector3 point)
    {
        if (!_thrower.Leaping && DistanceTo(point) <= SnakeFarmReach) Strike(0, point, Roll(SnakeFarmPause));
    }
}
