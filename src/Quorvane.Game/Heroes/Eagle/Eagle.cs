namespace Quorvane;

[Unbuilt]
public static partial class Eagle
{
    public static int Feathers(Fighter owner, BombSpec spec, Vector3 direction) => 0;
}
