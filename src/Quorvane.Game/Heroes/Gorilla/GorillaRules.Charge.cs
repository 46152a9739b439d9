namespace Quorvane;

public static partial class GorillaRules
{
    /// <summary>Whether a hold of that many seconds has charged the right hook.</summary>
    public static bool Ready(float held, float tolerance = 0) => held >= ChargeSeconds - MathF.Max(0, tolerance);

    [Unbuilt]
    public static Vector3 SlamCenter(Vector3 from, Vector3 landing, Vector3 facing) => landing;
}
