namespace Quorvane;

[Unbuilt]
public static partial class Gorilla
{
    public static void Punch(Fighter owner, BombSpec spec, Vector3 direction) { }

    public static int Slam(Fighter owner, BombSpec spec, Vector3 point) => 0;
}
