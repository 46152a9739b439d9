namespace Quorvane;

[Unbuilt]
public static partial class QuillFx
{
    public static void Spawn(Vector3 from, IReadOnlyList<Vector3> ends, Color color) { }
}
