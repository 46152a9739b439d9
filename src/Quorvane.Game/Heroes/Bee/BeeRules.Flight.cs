namespace Quorvane;

// The height of a flight, and the search for ground to come down on.
public static partial class BeeRules
{
    /// <summary>Room wanted around a body at its landing, in metres.</summary>
    private const float LandingClearance = 0.05f;

    /// <summary>The height of a flight, by the seconds since it began and the seconds left.</summary>
    public static float Altitude(float since, float left) => FlyHeight * Smooth(since / RiseSeconds) * Smooth(left / LandSeconds);

    public static float Smooth(float t) => Scalar.Smooth(t);

    public static bool InsideFlightArea(Vector3 p) =>
        MathF.Abs(p.X) <= ArenaBuilder.Width / 2 - FlyMargin && MathF.Abs(p.Z) <= ArenaBuilder.Length / 2 - FlyMargin;

    /// <summary>Searches widening rings, in each one ahead first and behind last. Without a find the spot is the start.</summary>
    public static bool FreeGround(Vector3 from, Fighter? self, float bodyRadius, out Vector3 spot)
    {
        var facing = self.Exists() ? self.Node.Forward : Vector3.Forward;
        for (var ring = 1; ring * SlideStep <= SlideSearch; ring++)
        {
            for (var i = 0; i < SlideDirections; i++)
            {
                var candidate = from + Aims.Turned(facing, SearchTurn(i)) * (ring * SlideStep);
                if (!InsideFlightArea(candidate) || BlockedBelow(candidate, self)) continue;
                if (BodyBlocked(candidate, bodyRadius + LandingClearance)) continue;
                spot = candidate.Flat;
                return true;
            }
        }
        spot = from;
        return false;
    }

    /// <summary>Degrees off the facing: none, one step right, one step left, two steps right, and so on.</summary>
    private static float SearchTurn(int index)
    {
        var steps = (index + 1) / 2;
        return (int.IsOddInteger(index) ? steps : -steps) * 360f / SlideDirections;
    }
}
