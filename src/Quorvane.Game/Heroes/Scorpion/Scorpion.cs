namespace Quorvane;

[Unbuilt]
public static partial class Scorpion
{
    public static bool TryGrab(Fighter owner, BombSpec spec) => false;
    public static void Splash(Vector3 center, float radius) { }
}
