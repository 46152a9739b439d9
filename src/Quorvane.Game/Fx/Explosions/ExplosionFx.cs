namespace Quorvane;

[Unbuilt]
public sealed partial class ExplosionFx : Component
{
    public enum Style { Bomb, Mega, Small, Pickup }
    public static void Spawn(Vector3 position, float radius, Style style, bool ice = false) { }
    public static void Prewarm(int count) { }
}
