using Quorvane.Engine.Physics;

namespace Quorvane;

public static partial class Bulldog
{
    private static readonly CastHit[] Rays = new CastHit[32];

    /// <summary>The line test of sound and gas, which crates and built walls stop as well as stone does.</summary>
    public static bool Blocked(Vector3 from, Vector3 to) =>
        Obstacles.OnLine(from.WithY(BulldogRules.WaveHeight), to.WithY(BulldogRules.WaveHeight), Obstacles.Solid, Rays);

    /// <summary>Whether sound or gas that spreads that far from the centre gets to the creature.</summary>
    public static bool Reaches(Vector3 center, Component creature, float radius) =>
        Ballistics.FlatDistance(center, creature.Node.Position) <= radius && !Blocked(center, creature.Node.Position);
}
