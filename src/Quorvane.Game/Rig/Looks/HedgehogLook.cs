namespace Quorvane;

[Unbuilt]
public static partial class HedgehogLook
{
    public static Mesh AppleMesh() => ClayLook.Placeholder;
    public static Vector3 HeadCoatCenter(HeroBody body) => body.head + new Vector3(0, 0.02f, -0.05f);
}
