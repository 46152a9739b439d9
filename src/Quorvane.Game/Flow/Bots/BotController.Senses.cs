using Quorvane.Engine.Physics;

namespace Quorvane;

// Small questions about the surroundings. Distances are all flat.
public sealed partial class BotController
{
    // Shares of full health below which the various tactics turn careful.
    private const float BadlyHurt = 0.3f;
    private const float Hurt = 0.35f;
    private const float Scratched = 0.4f;

    private static readonly CastHit[] Rays = new CastHit[16];

    private static bool HealthBelow(Fighter fighter, float share) => fighter.Health < fighter.maxHealth * share;

    /// <summary>Whether anything but a fighter lies between the points; a monster counts.</summary>
    private static bool Blocked(Vector3 from, Vector3 to) => Obstacles.OnLine(from, to, static collider => collider.Fighter is null, Rays);

    private bool HealthBelow(float share) => HealthBelow(Fighter, share);

    private float DistanceTo(Vector3 point) => Ballistics.FlatDistance(Position, point);

    private float DistanceTo(Component other) => DistanceTo(other.Node.Position);

    private Vector3 Towards(Fighter other) => other.Node.Position - Position;

    /// <summary>The flat unit direction to a point; the facing when the point is no farther than <paramref name="least"/>.</summary>
    private Vector3 DirectionTo(Vector3 point, float least) =>
        DistanceTo(point) > least ? (point - Position).Flat.Normalized : Node.Forward;

    private bool WallBetween(Fighter other) => Giraffe.Blocked(Position, other.Node.Position);

    private bool ClearLineTo(Fighter other, float fromHeight) => !Blocked(Position + Vector3.Up * fromHeight, other.Center);

    private int EnemiesNear(float radius) => EnemiesAround(Position, radius);

    private int EnemiesAround(Vector3 point, float radius)
    {
        var count = 0;
        foreach (var enemy in Living.EnemiesOf(Fighter))
            if (Ballistics.FlatDistance(point, enemy.Node.Position) <= radius) count++;
        return count;
    }
}
