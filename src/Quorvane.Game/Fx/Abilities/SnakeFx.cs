namespace Quorvane;

[Unbuilt]
public static partial class SnakeFx
{
    public static void Dust(Vector3 at) { }
    public static void Bite(Vector3 center, float radius) { }
    public static void Spring(Vector3 center, float radius) { }
}
