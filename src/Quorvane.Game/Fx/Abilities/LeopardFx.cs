namespace Quorvane;

[Unbuilt]
public static partial class LeopardFx
{
    public static void Claws(Vector3 center, float radius) { }
}
