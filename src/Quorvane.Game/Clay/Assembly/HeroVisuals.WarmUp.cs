namespace Quorvane;

// The warm-up: walks every model that a player may soon see, so that worker threads mesh them before a match asks.
public static partial class HeroVisuals
{
    private static bool _warmed;

    /// <summary>Returns quickly and leaves the meshing to the background. Only the first call does anything, even if it fails.</summary>
    public static void WarmAll()
    {
        if (_warmed || NetServer.Headless) return;
        _warmed = true;
        WarmEverything();
    }

    /// <summary>Whether the hero has skins that may be statues of their own.</summary>
    public static bool StatueLooks(HeroDef hero) => Skins.HasLooks(hero) || StatueFighter.LookInWeaponSlot.Contains(hero.id);

    internal static void WarmEverything()
    {
        var scaffolding = new SceneObject("Warm");
        ClayLook.Collecting = true;
        try
        {
            // The menu shows the chosen hero next, so its meshes go first in the queue.
            var chosen = GameSettings.Hero;
            foreach (var hero in Heroes.All.OrderBy(hero => hero != chosen)) WarmHero(hero, scaffolding);

            for (var hat = HelmetLook.LeatherLook; hat <= HelmetLook.CrownLook; hat++) HelmetLook.Mesh(hat);
            foreach (var level in Levels.All) Monster.Mesh(level.monster);
            ShopStall.KeeperMesh();
        }
        finally
        {
            ClayLook.Collecting = false;

            // Switched off too, so that nothing of it is posed or drawn in what is left of this frame.
            scaffolding.SetActive(false);
            scaffolding.Destroy();
        }
    }

    private static void WarmHero(HeroDef hero, SceneObject scaffolding)
    {
        Build(hero, scaffolding, Palette.Blue, Skins.OutfitOf(hero));
        Build(hero, scaffolding, Palette.Red, Skins.Default(hero));

        var gear = GearOf(hero);
        var weapons = Skins.WeaponsFor(hero);
        if (StatueFighter.For(hero, Skins.Default(hero)) is { } statue && !StatueLooks(hero))
        {
            statue.Warm(weapons);
        }
        else if (gear == GearStyle.Fists)
        {
            var looks = Skins.LooksFor(hero);
            foreach (var look in looks) Build(hero, scaffolding, Palette.Red, new Outfit(weapons[0], Skins.Capes[0], look));
            foreach (var fists in weapons) FistMesh(fists, looks.FirstOrDefault());
        }
        else if (gear != GearStyle.Fangs)
        {
            foreach (var weapon in weapons) WarmWeaponSkin(hero, weapon, gear, scaffolding);
        }
    }

    private static void WarmWeaponSkin(HeroDef hero, SkinDef skin, GearStyle gear, SceneObject scaffolding)
    {
        switch (gear)
        {
            case GearStyle.Mittens or GearStyle.Gloves:
                HeroGear.Glove(skin, gear);
                break;
            case GearStyle.Bow or GearStyle.Slingshot or GearStyle.Rapier:
                HeroGear.Weapon(skin, gear);
                break;
            default:
                // Here the skin changes the sculpt itself.
                Build(hero, scaffolding, Palette.Blue, new Outfit(skin, Skins.Capes[0]));
                break;
        }
    }
}
