namespace Quorvane;

[Unbuilt]
public static partial class BeeLook
{
    public static readonly Vector3 WingRoot = new(0.1f, 0.8f, -0.22f);

    public static Material Glass => ClayLook.Opaque;

    public static Mesh Wings() => ClayLook.Placeholder;

    public static Mesh MosquitoWings() => ClayLook.Placeholder;

    public static Quaternion WingRotation(float raise, float sweep, float tilt) => Quaternion.Identity;

    public static Quaternion Mirror(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);
}
