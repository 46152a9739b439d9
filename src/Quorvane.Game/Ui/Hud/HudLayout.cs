namespace Quorvane;

/// <summary>Where the right hand's controls lie, in canvas units from the screen's bottom right corner.</summary>
public static class HudLayout
{
    public const float AimRadius = 130;

    /// <summary>From the middle of the aim stick to the weapon buttons and the super stick.</summary>
    public const float RingDistance = 245;

    public const float SuperRadius = 80;
    public const float BombButtonRadius = 64;
    public const float WallRadius = 70;
    public const float AmmoY = 120;

    public static readonly Vector2 Aim = new(-300, 280);
    public static readonly Vector2 Wall = new(-790, 150);

    public static Vector2 Super => Around(180);

    public static Vector2 FirstBomb => Around(135);

    public static Vector2 SecondBomb => Around(90);

    /// <summary>The place on the ring round the aim stick, counter-clockwise from its right.</summary>
    public static Vector2 Around(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
        return Aim + RingDistance * new Vector2(cos, sin);
    }
}
