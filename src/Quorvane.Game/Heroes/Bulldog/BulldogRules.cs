using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>Where the bulldog's mines go, and who sets them off.</summary>
public static partial class BulldogRules
{
    private const float ProbeRadius = 0.25f;
    private const float ProbeHeight = 0.5f;

    private static readonly CastHit[] Hits = new CastHit[16];

    /// <summary>Replaces the game clock when set.</summary>
    public static Func<float>? Clock { get; set; }

    /// <summary>The clock by which mines arm and age.</summary>
    public static float Now => Clock?.Invoke() ?? Clocks.Game;

    /// <summary>A step ahead; underfoot when something solid is in the way.</summary>
    public static Vector3 MineSpot(Vector3 from, Vector3 dir)
    {
        var ahead = Aims.OrForward(dir);
        var count = PhysicsWorld.SphereCastAll(from + Vector3.Up * ProbeHeight, ProbeRadius, ahead, MineAhead, Hits);
        foreach (var hit in Hits.AsSpan(0, count))
            if (hit.Distance > 0 && hit.Collider.IsSolid) return from.Flat;
        return from.Flat + ahead * MineAhead;
    }

    public static bool Steps(Vector3 mine, Vector3 feet, bool airborne) => !airborne && Ballistics.FlatDistance(mine, feet) <= MineTrigger;

    /// <summary>Leaping or flying, and so out of the way of mines, peels and a shaking ground.</summary>
    public static bool Airborne(Fighter? f) =>
        f.Exists() && (f.Leap is { Active: true } || (f.AirborneAllowed && f.Node.Position.Y > BeeRules.AloftHeight));
}
