namespace Quorvane;

[Unbuilt]
public static partial class FighterSounds
{
    public static void Attach(Fighter fighter, BombThrower? thrower, GearStyle style) { }
}
