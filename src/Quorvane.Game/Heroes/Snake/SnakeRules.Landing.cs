using Quorvane.Engine.Navigation;
using Quorvane.Engine.Physics;

namespace Quorvane;

// Where a leap comes down, and how fast the server lets a fighter move.
public static partial class SnakeRules
{
    /// <summary>How far a landing may be moved to reach walkable ground.</summary>
    public const float LandingProbe = 0.8f;

    /// <summary>The step by which the search backs off from a taken spot.</summary>
    public const float LandingStep = 0.5f;

    /// <summary>The distance kept from a fighter that stands on the landing.</summary>
    public const float Personal = 0.95f;

    /// <summary>A shorter step leads nowhere and has no direction.</summary>
    private const float LeastStep = 0.01f;

    private const float LandingEdgeMargin = 0.5f;
    private const float SkyGateScale = 0.7f;

    private static readonly Collider[] Overlaps = new Collider[16];

    /// <summary>The free spot nearest to the target on the way there; the start when there is none.</summary>
    public static Vector3 FindLanding(Vector3 from, Vector3 target, Fighter? self)
    {
        var offset = (target - from).Flat;
        var direction = offset.Normalized;
        for (var distance = offset.Length(); distance > LeastStep; distance -= LandingStep)
            if (FreeSpot(from + direction * distance, self, out var spot)) return Beside(spot, from, self);
        return from.Flat;
    }

    /// <summary>Finds walkable ground with standing room near the point. Creatures do not count as being in the way.</summary>
    public static bool FreeSpot(Vector3 p, Fighter? self, out Vector3 spot)
    {
        var isWalkable = NavQuery.TryNearest(p.Flat, LandingProbe, out var ground);
        spot = (isWalkable ? ground : p).Flat;
        return isWalkable
            && ArenaBuilder.InBounds(spot, LandingEdgeMargin)
            && !Obstacles.InCapsule(spot, bottom: 0.56f, top: 1.3f, radius: 0.5f, Overlaps);
    }

    /// <summary>Moves a landing off a fighter who stands on it, to the side that the leap comes from.</summary>
    public static Vector3 Beside(Vector3 spot, Vector3 from, Fighter? self)
    {
        foreach (var other in Fighter.All)
        {
            var stand = other.Node.Position;
            if (other == self || !other.IsAlive || Ballistics.FlatDistance(stand, spot) >= Personal) continue;

            var back = (from - stand).Flat;
            if (FreeSpot(stand + (back.Length() < LeastStep ? Vector3.Back : back.Normalized) * Personal, self, out var beside)) return beside;
        }

        return spot;
    }

    /// <summary>The factor on the speed that the server's movement check allows the fighter.</summary>
    public static float GateScale(Fighter? fighter) =>
        !fighter.Exists() ? 1 : fighter.Skying ? SkyGateScale : MathF.Max(1, fighter.HasteFactor);
}
