/*
 * Controls a monkey bot in its sky jump and on the ground. MonkeyThink owns movement while Skying,
 * and MonkeyAttack returns at once in that state. On the ground, MonkeyJumpMax divides the close
 * jump from the banana.
 */
namespace Quorvane;

// The monkey steers its sky jump onto the target, jumps on it up close, and throws bananas from afar.
public sealed partial class BotController
{
    public const float MonkeySkyRange = 14;

    private const float AfterSkySeconds = 0.5f;
    private const float MonkeyJumpMax = 3.4f;
    private const float MonkeyJumpSlack = 0.2f;

    private bool MonkeyThink(Fighter? target)
    {
        if (!MonkeyBot || !Fighter.Skying) return false;
        // Once falling, or with no target, it halts; the result is still true because the sky jump
        // decides the movement.
        if (Fighter.SkyFalling || target is null) Halt(Mode.Chase);
        else Go(Mode.Chase, target.Node.Position);
        return true;
    }

    private void MonkeyAttack(Fighter target, float distance)
    {
        if (Fighter.Skying) return;
        var (jump, banana) = Slots(ShotKind.MonkeyJump);
        if (distance <= MonkeySkyRange && Fighter.SuperReady) UseSuper(target.Node.Position, AfterSkySeconds);
        else if (!Fighter.CanThrow) Rest(RetrySoon);
        else if (distance <= MonkeyJumpMax && Lands(jump, target)) Strike(jump, target.Node.Position, Pause());
        else if (distance > MonkeyJumpMax && Reaches(banana, target, distance)) ThrowAimed(banana, target);
        else Rest(Retry);
    }

    private bool MonkeyLands(Fighter target, BombSpec spec)
    {
        var point = target.Node.Position;
        // Measures from the predicted landing point, not from where the monkey stands now.
        return Ballistics.FlatDistance(Monkey.JumpLanding(Position, point, Fighter), point) <= spec.explosionRadius + MonkeyJumpSlack;
    }
}
