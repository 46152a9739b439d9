namespace Quorvane;

[Unbuilt]
public static partial class BoneMineLook
{
    public static void Wave(Vector3 feet, float radius) { }
    public static void Dig(Vector3 at) { }
    public static void Build(SceneObject root, Fighter? owner) { }
    public static void Puff(Vector3 at) { }
}
