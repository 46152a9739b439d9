namespace Quorvane;

/// <summary>The scorpion's numbers, and the cone of its claws.</summary>
public static partial class ScorpionRules
{
    /// <summary>Heights play no part.</summary>
    public static bool CanGrab(Vector3 from, Vector3 heading, Vector3 target, float extraReach = 0) =>
        BeeRules.InCone(from.Flat, heading, target.Flat, GrabReach + extraReach, GrabAngle);
}
