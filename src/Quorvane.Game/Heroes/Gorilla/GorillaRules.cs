namespace Quorvane;

/// <summary>The gorilla's numbers, the charge of its right hook, and where its slam strikes.</summary>
public static partial class GorillaRules
{
    /// <summary>A leap shorter than this has no direction of its own.</summary>
    private const float LeastLeap = 0.1f;

    /// <summary>Whether a hold of that many seconds has charged the right hook.</summary>
    public static bool Ready(float held, float tolerance = 0) => held >= ChargeSeconds - MathF.Max(0, tolerance);

    /// <summary>How brightly the fist glows after a hold of that many seconds, 0 to 1.</summary>
    public static float Glow(float held) => Scalar.Clamp01(held / ChargeSeconds);

    /// <summary>The fists come down a little beyond the feet.</summary>
    public static Vector3 SlamCenter(Vector3 from, Vector3 landing, Vector3 facing)
    {
        var leap = (landing - from).Flat;
        return landing.Flat + Aims.OrForward(leap.Length() < LeastLeap ? facing : leap) * SlamReach;
    }
}
