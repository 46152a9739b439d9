namespace Quorvane;

[Unbuilt]
public static partial class SkunkFx
{
    public static void Whirl(Vector3 feet, float radius) { }
    public static void Puff(Vector3 center, float radius) { }
    public static void Jet(Vector3 from, Vector3 forward, Vector3? muzzle = null) { }
}
