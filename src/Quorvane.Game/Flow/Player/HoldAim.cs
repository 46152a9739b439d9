namespace Quorvane;

/// <summary>The arithmetic of hold aiming: the hold's length sets the distance, and sideways travel bends the direction.</summary>
public static class HoldAim
{
    /// <summary>The hold that reaches full distance.</summary>
    public const float ChargeSeconds = 0.5f;

    public const float MaxSideDegrees = 90;

    // Sideways travel in stick radii: what bends nothing, and where the camera's spin starts and is full.
    public const float SideDeadzone = 0.06f;
    public const float SpinFromSide = 0.7f;
    public const float SpinFullSide = 0.95f;

    public static float Charge(float heldSeconds) => Scalar.Clamp01(heldSeconds / ChargeSeconds);

    public static float Distance(float heldSeconds, BombSpec spec) => Scalar.Lerp(spec.minRange, spec.maxRange, Charge(heldSeconds));

    public static float SideDegrees(float side, bool invertX) =>
        Scalar.InverseLerp(SideDeadzone, 1, MathF.Abs(side)) * MaxSideDegrees * Aiming.SignOf(side, invertX);

    public static float SpinDegreesPerSecond(float side, bool invertX) =>
        Scalar.InverseLerp(SpinFromSide, SpinFullSide, MathF.Abs(side)) * Aiming.MaxSpin * Aiming.SignOf(side, invertX);

    /// <summary>The aimed point on the arena's floor.</summary>
    public static Vector3 Target(Vector3 from, float baseYaw, float side, float heldSeconds, BombSpec spec, bool invertX) =>
        (from + Vector3.FromHeading(baseYaw + SideDegrees(side, invertX)) * Distance(heldSeconds, spec)).Flat;
}
