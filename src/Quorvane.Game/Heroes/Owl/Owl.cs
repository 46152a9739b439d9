namespace Quorvane;

[Unbuilt]
public static partial class Owl
{
    public static void Pull(Fighter victim, Vector3 to, float seconds) { }

    public static void OnGrab(Fighter owl, Fighter victim) { }

    public static void OnDrop(Fighter owl, Fighter victim, BombSpec spec) { }
    public static void TakeOff(Fighter owner, BombSpec spec) { }
    public static void Feather(Fighter owner, BombSpec spec, Vector3 direction) { }
    public static Melee.TongueHit FeatherTrace(Fighter owner, Vector3 direction, BombSpec spec) => default;
}
