namespace Quorvane;

// What the spinning mill covers.
public static partial class PandaRules
{
    /// <summary>Height of strike and guard lines above the feet.</summary>
    public const float StrikeHeight = 0.9f;

    /// <summary>How far a parried attacker is thrown back.</summary>
    public const float ParryPush = 2.5f;

    /// <summary>Seconds within which the same attacker is parried without being thrown back again.</summary>
    public const float ParryCooldown = 0.25f;

    public const float PushSeconds = 0.3f;
    public const float FrontHalfAngle = 70;

    /// <summary>Added to the reach of strikes, which is measured to a victim's centre.</summary>
    public const float BodyRadius = 0.45f;

    /// <summary>A point closer than this to the panda's centre is inside its guard.</summary>
    private const float InsideGuard = 0.2f;

    public static readonly float FrontCos = MathF.Cos(FrontHalfAngle * Scalar.DegToRad);

    /// <summary>Whether the fighter's mill is running and faces something that comes from the point.</summary>
    public static bool Guards(Fighter? victim, Vector3 from) =>
        victim.Exists() && victim.MillActive && InFront(victim.Node.Position, victim.Node.Forward, from);

    public static bool InFront(Vector3 position, Vector3 forward, Vector3 point)
    {
        var offset = (point - position).Flat;
        if (forward.Flat.LengthSquared() < 1e-6f || offset.Length() < InsideGuard) return false;
        return Vector3.Dot(forward.Flat.Normalized, offset.Normalized) >= FrontCos;
    }
}
