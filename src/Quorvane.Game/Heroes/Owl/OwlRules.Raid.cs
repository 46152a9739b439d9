namespace Quorvane;

public static partial class OwlRules
{
    /// <summary>An owl in the air sees through bushes and cloaks.</summary>
    public static bool NightVision(Fighter? observer) => observer.Exists() && observer.Flying && observer.hero?.look == HeroLook.Owl;

    public static bool Over(Vector3 owl, Vector3 target) => Ballistics.FlatDistance(owl, target) <= GrabReach;

    [Unbuilt]
    public static bool Grabbable(Fighter owl, Fighter fighter) => false;

    [Unbuilt]
    public static bool CarryTarget(Vector3 victimPosition, Vector3 owlPosition, Fighter victim, out Vector3 to)
    {
        to = victimPosition;
        return false;
    }
}
