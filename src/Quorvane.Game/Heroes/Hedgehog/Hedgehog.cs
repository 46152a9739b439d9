namespace Quorvane;

[Unbuilt]
public static partial class Hedgehog
{
    public static int Quills(Fighter owner, BombSpec spec, Vector3 direction) => 0;
    public static void QuillEnds(Fighter owner, Vector3 direction, BombSpec spec, List<Vector3> ends) { }
}
