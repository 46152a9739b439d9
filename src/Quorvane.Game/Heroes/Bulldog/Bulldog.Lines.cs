using Quorvane.Engine.Physics;

namespace Quorvane;

public static partial class Bulldog
{
    private static readonly CastHit[] Rays = new CastHit[32];

    /// <summary>The line test of sound and gas, which crates and built walls stop as well as stone does.</summary>
    public static bool Blocked(Vector3 from, Vector3 to) =>
        Obstacles.OnLine(from.WithY(PandaRules.StrikeHeight), to.WithY(PandaRules.StrikeHeight), Obstacles.Solid, Rays);
}
