namespace Quorvane;

[Unbuilt]
public static partial class Gorilla
{
    public static Melee.TongueHit Punch(Fighter owner, BombSpec spec, Vector3 direction) => default;

    public static int Slam(Fighter owner, BombSpec spec, Vector3 point) => 0;
    public static void Combo(Fighter owner, BombSpec spec, Vector3 direction) { }
}
