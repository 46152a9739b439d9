namespace Quorvane;

[Unbuilt]
public sealed partial class DebrisFx : Component
{
    public static void Spawn(Vector3 position, Vector3 size, Color color) { }
}
