/*
 * Decides a panda bot's preferred distance and its attacks. PandaAttack rests while the mill
 * turns; otherwise it tries the mill, then the poke, then the bamboo. WantsMill may scan the
 * flying bombs through IncomingShot.
 */
namespace Quorvane;

// The panda spins its mill against a close enemy or an incoming shot, pokes up close, and throws bamboo otherwise.
public sealed partial class BotController
{
    public const float PandaDistance = 2.4f;

    private const float MillingDistance = 1.4f;
    private const float HurtPandaDistance = 6;

    private const float MillMax = 12;
    private const float MillClose = 2.6f;
    private const float MillShotRadius = 9;
    private const float MillChance = 0.04f;

    private float PandaWant => Fighter.MillActive ? MillingDistance : HealthBelow(Hurt) ? HurtPandaDistance : PandaDistance;

    private void PandaAttack(Fighter target, float distance)
    {
        var (poke, bamboo) = Slots(ShotKind.Poke);
        if (Fighter.MillActive) Rest(RetrySoon);
        else if (WantsMill(distance)) UseSuper(target.Node.Position);
        else if (!Fighter.CanThrow) return;
        else if (Lands(poke, target)) Strike(poke, target.Node.Position, Pause() * HalfPause);
        else if (Reaches(bamboo, target, distance)) ThrowAimed(bamboo, target);
        else Rest(Retry);
    }

    /// <summary>
    /// Beyond MillMax even an incoming shot does not start the mill. The 4% roll comes last, only
    /// when neither closeness nor a shot has decided.
    /// </summary>
    private bool WantsMill(float distance) =>
        distance < MillMax && Fighter.SuperReady && (distance < MillClose || IncomingShot(MillShotRadius) || Dice.Chance(MillChance));

    private bool PandaLands(Fighter target, BombSpec spec) =>
        spec.kind != ShotKind.Poke || InOpenCone(target, PandaRules.PokeReach(spec), spec);

    private bool IncomingShot(float radius)
    {
        for (var i = 0; i < Bomb.Flying.Count; i++)
        {
            var bomb = Bomb.Flying[i];
            // A bomb whose owner no longer exists is not skipped, so it counts as a threat.
            if (bomb.FxShown || bomb.Held || (bomb.Owner.Exists() && !Fighter.IsEnemy(bomb.Owner))) continue;
            // A positive dot product means the shot is coming nearer on the flat, not that it will
            // hit. Flying at -10 along x from x = 5 towards a bot at 0 gives -10 * -5 = 50; flying
            // away gives -50.
            if (DistanceTo(bomb.Position) <= radius && Vector3.Dot(bomb.Velocity.Flat, Position - bomb.Position) > 0) return true;
        }

        return false;
    }
}
