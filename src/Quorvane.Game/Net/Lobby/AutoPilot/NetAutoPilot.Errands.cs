/*
 * Steers the fighter through two errands, both of which keep their progress in fields and so
 * expect repeated calls. Perches picks a low stone wall, flies over it and then holds still; its
 * true result tells Play that movement is already settled. Lure walks towards the nearest lair
 * monster and stops at LureDistance, while RepathWhenDue renews the path and NextCorner chooses
 * the point to walk to.
 */
using Quorvane.Engine.Navigation;
using Quorvane.Engine.Physics;

namespace Quorvane;

// Two scripted situations that are hard to reach by fighting: hovering over a wall, and being chased by a monster.
public sealed partial class NetAutoPilot
{
    private const float PerchReach = 0.3f;
    private const float LowWallTop = 1.6f;
    private const float LowWallTopTolerance = 0.05f;

    private const float LureDistance = 1.6f;
    private const float LureRepathSeconds = 0.5f;
    private const float FighterSnapDistance = 2;
    private const float MonsterSnapDistance = 3;
    private const float CornerReach = 0.5f;
    private const float MinStepSquared = 0.01f;

    private readonly NavPath _lurePath = new();
    private int _lureCorner;
    private float _nextLurePath;
    private BoxCollider? _perchWall;
    private bool _perchReached;

    private static BoxCollider? NearestLowWall(Vector3 from) => World.FindAll<BoxCollider>()
        .Where(box => box.Node.Name == "Stone" && IsLowWall(box.Bounds))
        .MinBy(box => Ballistics.FlatDistance(box.Bounds.Center, from));

    /// <summary>
    /// The longer horizontal side counts as the length, so walls along X and along Z both pass. A
    /// wall 4 long and 0.5 thick with its top at 1.62 passes; with its top at 1.7 it fails.
    /// </summary>
    private static bool IsLowWall(Bounds bounds)
    {
        var (length, thickness) = (MathF.Max(bounds.Size.X, bounds.Size.Z), MathF.Min(bounds.Size.X, bounds.Size.Z));
        return length is >= 2.5f and <= 10 && thickness <= 1 && MathF.Abs(bounds.Max.Y - LowWallTop) <= LowWallTopTolerance;
    }

    /// <summary>
    /// OfType drops lairs whose monster is null; with none left the result is null and Lure stands
    /// still.
    /// </summary>
    private static Monster? NearestLairMonster(Vector3 from) =>
        LairSpot.All.Select(lair => lair.Monster).OfType<Monster>().MinBy(monster => Ballistics.FlatDistance(monster.Node.Position, from));

    /// <summary>
    /// An offset of 0.1 or less (0.01 squared) gives zero, so the fighter stops instead of
    /// following a direction too short to mean much.
    /// </summary>
    private static Vector3 Heading(Vector3 offset) => offset.LengthSquared() > MinStepSquared ? offset.Normalized : Vector3.Zero;

    private bool Perches(Fighter player, FighterMotor motor)
    {
        // Leaving the air forgets the wall, so the next flight chooses one near its own position
        // and reports its arrival again.
        if (!perch || !player.Flying)
        {
            (_perchWall, _perchReached) = (null, false);
            return false;
        }

        if (!_perchWall.Exists()) _perchWall = NearestLowWall(player.Node.Position);
        if (_perchWall is null) return false;

        var centre = _perchWall.Bounds.Center;
        var offset = FlatOffset(player, centre);
        // Arrival is latched: the message appears once per flight, and the fighter gets no further
        // move even if it drifts beyond PerchReach.
        if (!_perchReached && offset.Length() <= PerchReach)
        {
            _perchReached = true;
            Say($"Пчёлка над стенкой ({centre.X:0.0}; {centre.Z:0.0}) — висит, полёта осталось {player.FlyLeft:0.0} с");
        }

        motor.SetMove(_perchReached ? Vector3.Zero : Heading(offset));
        return true;
    }

    private void Lure(Fighter player, FighterMotor motor)
    {
        if (NearestLairMonster(player.Node.Position) is not { } monster)
        {
            motor.SetMove(Vector3.Zero);
            return;
        }

        var goal = monster.Node.Position;
        RepathWhenDue(player.Node.Position, goal);
        var toMonster = FlatOffset(player, goal);
        var toWaypoint = FlatOffset(player, NextCorner(player.Node.Position) ?? goal);
        motor.SetMove(toMonster.Length() > LureDistance ? Heading(toWaypoint) : Vector3.Zero);
        // Faces the monster itself, even while the feet follow a corner of the path.
        motor.FaceTowards(toMonster);
    }

    private void RepathWhenDue(Vector3 from, Vector3 to)
    {
        if (Clocks.Game < _nextLurePath) return;
        (_nextLurePath, _lureCorner) = (Clocks.Game + LureRepathSeconds, 1);
        // Cleared before the search, so when either end has no point within its snap distance the
        // path stays empty, NextCorner returns null and Lure heads straight for the monster.
        _lurePath.Clear();
        if (NavQuery.TryNearest(from, FighterSnapDistance, out var start) && NavQuery.TryNearest(to, MonsterSnapDistance, out var end))
            NavQuery.FindPath(start, end, _lurePath);
    }

    /// <summary>
    /// Skips corners closer than CornerReach but never the last one, which stays the waypoint until
    /// the next search. Null means that the path has no corner at the current index.
    /// </summary>
    private Vector3? NextCorner(Vector3 position)
    {
        var corners = _lurePath.Corners;
        while (_lureCorner < corners.Length - 1 && Ballistics.FlatDistance(corners[_lureCorner], position) < CornerReach) _lureCorner++;
        return _lureCorner < corners.Length ? corners[_lureCorner] : null;
    }
}
