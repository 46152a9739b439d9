namespace Quorvane;

public static partial class BeeRules
{
    /// <summary>The height of a flight, by the seconds since it began and the seconds left.</summary>
    public static float Altitude(float since, float left) => FlyHeight * Smooth(since / RiseSeconds) * Smooth(left / LandSeconds);

    public static float Smooth(float t) => Scalar.Smooth(t);

    [Unbuilt]
    public static bool FreeGround(Vector3 from, Fighter? self, float bodyRadius, out Vector3 spot)
    {
        spot = from;
        return false;
    }
}
