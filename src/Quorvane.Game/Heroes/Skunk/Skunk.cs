namespace Quorvane;

[Unbuilt]
public static partial class Skunk
{
    public static int WhirlPulse(Fighter owner, BombSpec spec, float clock, Dictionary<Component, float> hits) => 0;
}
