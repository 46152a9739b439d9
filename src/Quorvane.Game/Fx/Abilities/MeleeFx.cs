namespace Quorvane;

[Unbuilt]
public static partial class MeleeFx
{
    public static void Ring(Vector3 center, float from, float to, Color color, float life) { }
    public static void Tongue(SceneObject anchor, Vector3 end, Color color) { }
}
