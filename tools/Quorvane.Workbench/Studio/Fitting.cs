namespace Quorvane.Workbench;

/// <summary>Dressing heroes for pictures.</summary>
internal static class Fitting
{
    /// <summary>The skins that only this hero can wear, each of which has a portrait.</summary>
    public static IEnumerable<SkinDef> OwnSkins(HeroDef hero) => Skins.WeaponsFor(hero).Concat(Skins.LooksFor(hero));

    /// <summary>The hero at the origin, in its free outfit but for this one skin.</summary>
    public static HeroRig Wear(HeroDef hero, SkinDef skin)
    {
        var free = Skins.Default(hero);
        var rig = HeroVisuals.Build(hero, parent: null, Palette.Blue, skin.slot switch
        {
            SkinSlot.Weapon => free with { weapon = skin },
            SkinSlot.Cape => free with { cape = skin },
            SkinSlot.Look => free with { look = skin },
            _ => free,
        });
        HelmetLook.Attach(rig, skin);
        return rig;
    }
}
