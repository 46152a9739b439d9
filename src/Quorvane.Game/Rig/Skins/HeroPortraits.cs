namespace Quorvane;

[Unbuilt]
public static partial class HeroPortraits
{
    public static Sprite? Of(HeroDef hero) => null;
}
