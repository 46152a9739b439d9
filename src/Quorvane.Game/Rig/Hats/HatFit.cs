namespace Quorvane;

[Unbuilt]
public static partial class HatFit
{
    public static bool OwnHeadgear(HeroDef hero, Outfit outfit) => false;
}
