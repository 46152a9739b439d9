/*
 * Moves and attacks for an eagle bot. EagleThink requests a chase of the target's position only
 * during a bombing run, and EagleAttack does nothing in that state. Otherwise EagleAttack gathers
 * distance, crowding and readiness, and lets EagleRules.BotChoice pick one move.
 */
namespace Quorvane;

// The eagle picks its move by its own rules, and on a bombing run flies straight over the target.
public sealed partial class BotController
{
    private const float EagleCrowdRadius = 8;
    private const float FeatherPause = 0.6f;

    private bool EagleThink(Fighter target) => ChaseIf(EagleBot && Fighter.Bombing, target.Node.Position);

    private void EagleAttack(Fighter target, float distance)
    {
        if (Fighter.Bombing) return;
        var (peck, feathers) = Slots(ShotKind.Jab);
        // The traces run only if a throw is possible; otherwise both shots are passed to BotChoice
        // as not ready.
        var (peckReady, feathersReady) = Fighter.CanThrow ? (Lands(peck, target), Lands(feathers, target)) : (false, false);
        switch (EagleRules.BotChoice(distance, EnemiesNear(EagleCrowdRadius), Fighter.SuperReady, peckReady, feathersReady))
        {
            case EagleRules.Move.Feathers: Strike(feathers, target.Node.Position, Pause() * FeatherPause); break;
            case EagleRules.Move.Peck: ThrowAimed(peck, target); break;
            case EagleRules.Move.Super: UseSuper(target.Node.Position); break;
            default: Rest(Retry); break;
        }
    }

    private bool FeathersLand(Fighter target, BombSpec spec) => TraceHits(target, Towards(target), spec, EagleRules.FeatherHeight);
}
