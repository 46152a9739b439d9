namespace Quorvane;

/// <summary>
/// Makes hero models: a child "Visual" of the parent, with a <see cref="HeroRig"/> ready to pose it. A model is a packaged statue
/// where there is one for the outfit, and clay otherwise. Its meshes and materials are shared and outlive it. Main thread only.
/// </summary>
public static partial class HeroVisuals
{
    public static HeroRig Build(HeroDef hero, SceneObject? parent, Color team, Outfit outfit, HeroQuality quality)
    {
        if (quality == HeroQuality.Menu && !StatueFighter.HasOwnLook(hero, outfit) && MenuModels.Get(hero) is { } statue)
            return BuildStatue(hero, parent, outfit, statue);
        return Build(hero, parent, team, outfit);
    }

    public static HeroRig Build(HeroDef hero, SceneObject? parent, Color team, Outfit outfit)
    {
        var rig = BuildRig(hero, parent, team, outfit);
        rig.ownHeadgear = HatFit.OwnHeadgear(hero, outfit);
        return rig;
    }

    public static HeroRig Build(HeroDef hero, SceneObject? parent, Color team) => Build(hero, parent, team, Skins.Default(hero));

    private static HeroRig BuildRig(HeroDef hero, SceneObject? parent, Color team, Outfit outfit)
    {
        if (StatueFighter.For(hero, outfit) is { } statue) return BuildStatueFighter(hero, parent, team, outfit, statue);
        if (hero.look == HeroLook.Snake) return BuildSnake(hero, parent, team, outfit);
        return new SculptAssembly(hero, SculptFor(hero.look, outfit.weapon, outfit.look)).Build(parent, team, outfit);
    }
}
