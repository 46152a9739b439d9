namespace Quorvane;

/// <summary>The arithmetic of pull aiming: where a stick points in the world, and how it turns the camera.</summary>
public static class Aiming
{
    /// <summary>Sideways travel that does not steer the camera.</summary>
    public const float CameraDeadzoneX = 0.25f;

    /// <summary>Degrees per second.</summary>
    public const float MaxSpin = 200;

    // The camera spins when the stick is both far from the vertical, in degrees, and pulled far out.
    public const float SpinFromAngle = 62;
    public const float SpinFullAngle = 85;
    public const float SpinFromPull = 0.6f;
    public const float SpinFullPull = 0.9f;

    /// <summary>Keeps a purely sideways stick just short of a right angle.</summary>
    private const float LeastVertical = 0.05f;

    private const float LeastPullSquared = 1e-8f;

    public static float SpinDegreesPerSecond(Vector2 stick, bool invertX)
    {
        var fromVertical = MathF.Atan2(MathF.Abs(stick.X), MathF.Abs(stick.Y)) * Scalar.RadToDeg;
        var byAngle = Scalar.InverseLerp(SpinFromAngle, SpinFullAngle, fromVertical);
        var byPull = Scalar.InverseLerp(SpinFromPull, SpinFullPull, stick.Length());
        return MaxSpin * byAngle * byPull * SignOf(stick.X, invertX);
    }

    /// <summary>Degrees by which the camera leans after the stick.</summary>
    public static float CameraYawOffset(Vector2 stick, bool invertX)
    {
        var sideways = MathF.Max(0, MathF.Abs(stick.X) - CameraDeadzoneX) / (1 - CameraDeadzoneX);
        return MathF.Atan2(sideways, MathF.Max(MathF.Abs(stick.Y), LeastVertical)) * Scalar.RadToDeg * SignOf(stick.X, invertX);
    }

    /// <summary>Up is the camera's forward, and so is a stick at rest.</summary>
    public static Vector3 WorldDirection(Vector2 stick, float cameraYaw, bool invertX, bool invertY)
    {
        var local = new Vector3(invertX ? -stick.X : stick.X, 0, invertY ? -stick.Y : stick.Y);
        return Quaternion.Euler(0, cameraYaw, 0) * (local.LengthSquared() < LeastPullSquared ? Vector3.Forward : local.Normalized);
    }

    internal static float SignOf(float sideways, bool invertX) => Scalar.Sign(invertX ? -sideways : sideways);
}
