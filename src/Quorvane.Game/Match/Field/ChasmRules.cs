namespace Quorvane;

[Unbuilt]
public static partial class ChasmRules
{
    public const float FallLook = 0.35f;

    public static bool Any => false;

    public static bool Falls(Vector3 point) => false;

    public static bool Near(Vector3 point, float reach) => false;

    public static bool Allowed(Vector3 from, Vector3 to) => true;

    public static Vector3 Clamp(Vector3 from, Vector3 step, out Vector3 normal) => step + (normal = Vector3.Zero);
}
