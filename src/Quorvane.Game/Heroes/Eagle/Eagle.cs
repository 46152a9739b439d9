namespace Quorvane;

[Unbuilt]
public static partial class Eagle
{
    public static int Feathers(Fighter owner, BombSpec spec, Vector3 direction) => 0;
    public static void FeatherEnds(Fighter owner, Vector3 direction, BombSpec spec, List<Vector3> ends) { }
}
