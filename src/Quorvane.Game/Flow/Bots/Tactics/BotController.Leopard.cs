namespace Quorvane;

// The leopard hunts as soon as it can, spins its tail up close or in a crowd, and pounces otherwise.
public sealed partial class BotController
{
    /// <summary>Metres beyond a tail's radius within which it is worth spinning.</summary>
    private const float TailSlack = 0.3f;

    private const float TailCrowdRadius = 2.3f;
    private const float PounceMin = 1.5f;

    private void LeopardAttack(Fighter target, float distance)
    {
        var (pounce, tail) = Slots(ShotKind.Pounce);
        if (Fighter.SuperReady && Leopard.FindPrey(Fighter, out var prey)) UseSuper(prey, Super.LeapDuration + AfterLeapSeconds);
        else if (!Fighter.CanThrow) Rest(RetrySoon);
        else if (Lands(tail, target) || EnemiesNear(TailCrowdRadius) > 1) Strike(tail, target.Node.Position, Pause());
        else if (distance > PounceMin && Lands(pounce, target)) Strike(pounce, target.Node.Position, Pause());
        else Rest(RetrySoon);
    }

    private bool DashLands(Fighter target, BombSpec spec) => Leopard.DashTrace(Fighter, Towards(target), spec).fighter == target;

    private bool TailLands(Fighter target, BombSpec spec) =>
        InSpin(target, spec, TailSlack) && ClearLineTo(target, Quorvane.Melee.SpinHeight);
}
