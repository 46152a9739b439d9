namespace Quorvane;

[Unbuilt]
public static partial class PeelLook
{
    public static void Build(SceneObject root) { }
    public static void Puff(Vector3 at) { }
}
