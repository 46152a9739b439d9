namespace Quorvane;

[Unbuilt]
public static partial class Hedgehog
{
    public static int Quills(Fighter owner, BombSpec spec, Vector3 direction) => 0;
}
