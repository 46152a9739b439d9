using Quorvane.Engine.Physics;

namespace Quorvane;

// The line test of most strikes: they reach over crates and built walls, but not through stone.
public static partial class Giraffe
{
    private static readonly CastHit[] Rays = new CastHit[16];

    public static bool Blocked(Vector3 a, Vector3 b) => HardBetween(a, b);

    public static bool HardBetween(Vector3 a, Vector3 b) =>
        Obstacles.OnLine(a.WithY(GiraffeRules.StrikeHeight), b.WithY(GiraffeRules.StrikeHeight), Obstacles.Hard, Rays);

    public static bool Hard(Collider collider) => collider.IsHard;
}
