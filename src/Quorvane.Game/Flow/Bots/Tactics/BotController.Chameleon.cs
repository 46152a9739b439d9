namespace Quorvane;

// The chameleon sneaks up under its cloak, spins its tail up close, and uses its tongue from farther off.
public sealed partial class BotController
{
    private const float CloakDistance = 11;
    private const float TongueMin = 2.2f;

    private void TryMelee(Fighter target, float distance)
    {
        var (tail, tongue) = (HookIndex(ShotKind.TailSpin), HookIndex(ShotKind.Tongue));
        if (WantsCloak(distance)) UseSuper(target.Node.Position);
        else if (!Fighter.CanThrow) return;
        else if (Lands(tail, target) && InSpin(target, Weapons[tail], TailSlack)) ThrowAimed(tail, target);
        else if (distance > TongueMin && Lands(tongue, target)) ThrowAimed(tongue, target);
        else Rest(Retry);
    }

    private bool WantsCloak(float distance) =>
        Fighter.SuperReady && Super.kind == ShotKind.Cloak && !Fighter.Cloaked && (distance < CloakDistance || HealthBelow(Scratched));
}
