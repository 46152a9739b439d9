namespace Quorvane;

[Unbuilt]
public static partial class HedgehogLook
{
    public static Mesh AppleMesh() => ClayLook.Placeholder;
    public static SceneObject BuildBall(SceneObject parent, SkinDef? skin) => new("HedgehogBall", parent);
    public static Vector3 HeadCoatCenter(HeroBody body) => body.head + new Vector3(0, 0.02f, -0.05f);
    public static Mesh HeadCoat(string key, HeroBody b, HedgehogStyle style) => ClayLook.Cached(key + ".quills.head", () => new Mesh());

    public static Mesh BodyCoat(string key, HeroBody b, HedgehogStyle style, Vector3 center, Vector3 radii, float bottomY) =>
        ClayLook.Cached(key + ".quills.body", () => new Mesh());
}
