namespace Quorvane;

[Unbuilt]
public static partial class Bulldog
{
    public static int Bark(Fighter owner, BombSpec spec) => 0;
}
