namespace Quorvane;

[Unbuilt]
public static partial class BeeRules
{
    public static int Strike(Fighter attacker, BombSpec spec, Vector3 direction) => 0;
}
