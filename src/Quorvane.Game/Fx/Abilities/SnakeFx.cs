namespace Quorvane;

[Unbuilt]
public static partial class SnakeFx
{
    public static void Dust(Vector3 at) { }
}
