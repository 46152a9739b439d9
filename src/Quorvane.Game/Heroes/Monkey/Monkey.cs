namespace Quorvane;

[Unbuilt]
public static partial class Monkey
{
    public static int SkyStrike(Fighter owner, BombSpec spec, Vector3 at) => 0;
}
