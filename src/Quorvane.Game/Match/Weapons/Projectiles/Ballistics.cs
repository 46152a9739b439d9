namespace Quorvane;

/// <summary>The arcs that thrown things fly.</summary>
public static class Ballistics
{
    private const float MinApex = 0.05f;

    /// <summary>The velocity of the arc that peaks <paramref name="apexHeight"/> above its higher end and lands on the target.</summary>
    public static Vector3 LaunchVelocity(Vector3 from, Vector3 target, float apexHeight, float gravity, out float flightTime)
    {
        var top = MathF.Max(from.Y, target.Y) + MathF.Max(apexHeight, MinApex);
        var climb = MathF.Sqrt(2 * gravity * (top - from.Y));
        flightTime = climb / gravity + MathF.Sqrt(2 * (top - target.Y) / gravity);
        return ((target - from) / flightTime).WithY(climb);
    }

    /// <summary><see cref="LaunchVelocity"/> with the weapon's own arc and gravity.</summary>
    public static Vector3 Launch(BombSpec spec, Vector3 from, Vector3 target, out float flightTime) =>
        LaunchVelocity(from, target, spec.Apex(FlatDistance(from, target)), spec.gravity, out flightTime);

    public static Vector3 PositionAt(Vector3 from, Vector3 velocity, float gravity, float time) =>
        from + velocity * time + Vector3.Down * (0.5f * gravity * time * time);

    /// <summary>Fills the list with points of the arc, evenly spaced in time, both ends included.</summary>
    public static void Sample(Vector3 from, Vector3 velocity, float gravity, float flightTime, int count, List<Vector3> result)
    {
        result.Clear();
        count = Math.Max(count, 2);
        for (var i = 0; i < count; i++) result.Add(PositionAt(from, velocity, gravity, i * flightTime / (count - 1)));
    }

    public static float FlatDistance(Vector3 a, Vector3 b) => Flat(b - a).Length();

    public static Vector3 Flat(Vector3 v) => v.Flat;

    /// <summary>Fills the list with the target swung about the origin in even steps, from left to right.</summary>
    public static void FanTargets(Vector3 origin, Vector3 target, int count, float spreadDegrees, List<Vector3> result)
    {
        result.Clear();
        count = Math.Max(count, 1);
        var aim = Flat(target - origin);
        for (var i = 0; i < count; i++)
        {
            var turn = Quaternion.Euler(0, (i - (count - 1) / 2f) * spreadDegrees, 0);
            result.Add((origin + turn * aim).WithY(target.Y));
        }
    }
}
