namespace Quorvane;

public static partial class GorillaRules
{
    /// <summary>Whether a hold of that many seconds has charged the right hook.</summary>
    public static bool Ready(float held, float tolerance = 0) => held >= ChargeSeconds - MathF.Max(0, tolerance);

    /// <summary>How brightly a hold of that many seconds glows on the glove and in the HUD, 0..1.</summary>
    public static float Glow(float held) => Scalar.Clamp01(held);

    [Unbuilt]
    public static Vector3 SlamCenter(Vector3 from, Vector3 landing, Vector3 facing) => landing;
}
