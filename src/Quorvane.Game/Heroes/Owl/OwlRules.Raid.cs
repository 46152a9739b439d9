namespace Quorvane;

// What an owl in the air sees, whom it may pick up, and where it may drag them.
public static partial class OwlRules
{
    // Shorter steps are not worth a pull: in the open, and along a chasm's edge.
    private const float LeastCarryStep = 0.05f;
    private const float LeastEdgeStep = 0.01f;

    /// <summary>An owl in the air sees through bushes and cloaks.</summary>
    public static bool NightVision(Fighter? observer) => observer.Exists() && observer.Flying && observer.hero?.look == HeroLook.Owl;

    public static bool Over(Vector3 owl, Vector3 target) => Ballistics.FlatDistance(owl, target) <= GrabReach;

    /// <summary>An enemy with its feet on something, whom no other owl holds.</summary>
    public static bool Grabbable(Fighter? owl, Fighter? fighter) =>
        owl.Exists() && fighter.Exists() && owl.IsEnemy(fighter)
        && fighter is { IsAlive: true, Skying: false, ChasmAir: false, Carried: false }
        && !BeeRules.Aloft(fighter);

    /// <summary>The point under the owl, but along a chasm's edge and never over it; false when the victim stays put.</summary>
    public static bool CarryTarget(Vector3 victimPosition, Vector3 owlPosition, Fighter? victim, out Vector3 to)
    {
        to = victimPosition;
        var step = (owlPosition - victimPosition).Flat;
        if (step.Length() < LeastCarryStep) return false;

        if (ChasmRules.Any && (!ChasmRules.Allowed(victimPosition, victimPosition + step) || Falls(victim, victimPosition, step)))
        {
            step = ChasmRules.Clamp(victimPosition, step, out _);
            if (step.Length() < LeastEdgeStep || Falls(victim, victimPosition, step)) return false;
        }
        to += step;
        return true;
    }

    private static bool Falls(Fighter? victim, Vector3 from, Vector3 step) =>
        ChasmRules.PushFalls(from, from + step, victim, BeeRules.BodyRadius);
}
