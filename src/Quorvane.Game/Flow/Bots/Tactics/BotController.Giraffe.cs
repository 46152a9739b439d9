/*
 * Chooses a giraffe bot's attacks and tests whether they would connect. GiraffeAttack tries the
 * periscope first, then the swing, then the butt, and rests if none fits. GiraffeScout can raise
 * the periscope without looking at crowd or chance.
 */
namespace Quorvane;

// The giraffe swings up close, butts from farther off, and raises the periscope at a crowd or a hidden enemy.
public sealed partial class BotController
{
    private const float PeriscopeCrowdRadius = 14;
    private const float PeriscopeChance = 0.15f;
    private const float ScoutDistance = 16;

    private const float ButtMin = 2;
    private const float ButtLeadSeconds = 0.15f;
    private const float ButtErrorShare = 0.3f;
    private const float ButtPause = 0.7f;

    private bool PeriscopeReady => Fighter.SuperReady && !Fighter.PeriscopeActive;

    private void GiraffeAttack(Fighter target, float distance)
    {
        var (swing, butt) = (HookIndex(ShotKind.HeadSwing), HookIndex(ShotKind.HeadButt));
        // The dice are rolled only when at most one enemy is within 14 m, so a crowd raises it at
        // once and otherwise each call has a 15% chance.
        if (PeriscopeReady && (EnemiesNear(PeriscopeCrowdRadius) > 1 || Dice.Chance(PeriscopeChance))) UseSuper(target.Node.Position);
        else if (!Fighter.CanThrow) return;
        else if (Lands(swing, target)) Strike(swing, target.Node.Position, Pause() * JabPause);
        else if (distance >= ButtMin && Lands(butt, target))
            Strike(butt, Ahead(target, ButtLeadSeconds) + RandomOffset(aimError * ButtErrorShare), Pause() * ButtPause);
        else Rest(Retry);
    }

    private void GiraffeScout(Fighter target)
    {
        if (GiraffeBot && PeriscopeReady && Fighter.ShotReady && DistanceTo(target) <= ScoutDistance) UseSuper(target.Node.Position);
    }

    private bool GiraffeLands(Fighter target, BombSpec spec)
    {
        if (spec.kind == ShotKind.HeadSwing) return InOpenCone(target, GiraffeRules.SwingReach(spec), spec);
        // Kinds other than the two head attacks pass without a test.
        if (spec.kind != ShotKind.HeadButt) return true;
        var neck = Giraffe.Trace(Fighter, Towards(target), spec);
        // The butt is judged along the traced neck, from its start to its traced end, not by plain
        // distance.
        return GiraffeRules.ButtHits(neck.from, neck.end, neck.direction, target.Node.Position, spec);
    }
}
