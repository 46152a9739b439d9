namespace Quorvane;

[Unbuilt]
public static partial class Giraffe
{
    public static int Swing(Fighter owner, BombSpec spec, Vector3 direction) => 0;
    public static int Butt(Fighter owner, BombSpec spec, Vector3 direction) => 0;
    public static NeckHit Trace(Fighter owner, Vector3 direction, BombSpec spec) => default;
    public readonly record struct NeckHit(Vector3 end, float distance);
}
