/*
 * Picks a mosquito bot's next attack from a fixed order: hunt, rebound, jab, jump in.
 * MosquitoAttack asks the Wants and Lands helpers in turn, and the first that agrees decides; a
 * running hunt only makes it rest.
 */
namespace Quorvane;

// The mosquito jumps in, bites, and rebounds out again; its hunt needs no help.
public sealed partial class BotController
{
    public const float MosquitoHuntRange = 9;
    public const float MosquitoJumpMin = 3;
    public const float MosquitoJumpMax = 6;

    private const float MosquitoJumpHeight = 1;
    private const float ReboundDistance = 1.9f;
    private const float HurtReboundDistance = 4;

    private void MosquitoAttack(Fighter target, float distance)
    {
        var (jab, jump) = Slots(ShotKind.Jab);
        var point = target.Node.Position;
        if (Fighter.Hunting) Rest(RetrySoon);
        else if (WantsHunt(distance)) UseSuper(point);
        else if (WantsRebound(distance)) Strike(jump, point, Pause() * HalfPause);
        else if (!Fighter.CanThrow) Rest(RetrySoon);
        else if (Lands(jab, target)) Strike(jab, point, Pause() * JabPause);
        else if (distance >= MosquitoJumpMin && MosquitoJumpLands(target)) Strike(jump, point, Weapons[jump].LeapDuration + RetrySoon);
        else Rest(RetrySoon);
    }

    private bool WantsHunt(float distance) =>
        Fighter.SuperReady && distance <= MosquitoHuntRange && !Fighter.Flying && Mosquito.NearestVisible(Fighter) is not null;

    /// <summary>
    /// An open rebound is taken up to 1.9 m at any health, but below 4 m only when hurt: at 3 m a
    /// healthy mosquito stays. MosquitoAttack asks this before CanThrow.
    /// </summary>
    private bool WantsRebound(float distance) =>
        Fighter.ReboundOpen() && (distance <= ReboundDistance || (distance < HurtReboundDistance && HealthBelow(Hurt)));

    /// <summary>
    /// Checks only the upper limit and the clear line; the caller has already applied
    /// MosquitoJumpMin.
    /// </summary>
    private bool MosquitoJumpLands(Fighter target) => DistanceTo(target) <= MosquitoJumpMax && ClearLineTo(target, MosquitoJumpHeight);
}
