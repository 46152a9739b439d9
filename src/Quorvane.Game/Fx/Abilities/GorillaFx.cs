namespace Quorvane;

[Unbuilt]
public static partial class GorillaFx
{
    public static void Slam(Vector3 center, float radius) { }
}
