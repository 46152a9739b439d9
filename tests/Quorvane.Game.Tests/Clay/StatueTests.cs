/*
 * Checks how hero rigs are built from packaged models, and which parts are sculpted in code
 * instead. A test first packages made-up models and pictures under the keys it needs, then calls
 * Build for a hero and an outfit, and reads nodes, materials and baked meshes from the rig. The
 * packages come first because the result of a build depends on which keys exist by then. The menu
 * tests go through MenuModels too, where the order of builds decides which meshes stay alive.
 */
using static Quorvane.HeroVisuals;

namespace Quorvane.Game.Tests;

public class StatueTests : GameTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case starts with its own
    /// set of packages.
    /// </summary>
    private readonly MadeUpStatues _statues = new();

    /// <summary>
    /// A dot in the skin id becomes an underscore in the key. gorilla.champ finds its own package
    /// gorilla_champ. gorilla.iron has only the picture gorilla_iron_lut, so it wears the gorilla
    /// statue with a recolour texture. gorilla.guardian has neither and yields null, although the
    /// gorilla itself is packaged.
    /// </summary>
    [Theory]
    [InlineData("gorilla.silverback", "gorilla", false)]
    [InlineData("gorilla.champ", "gorilla_champ", false)]
    [InlineData("gorilla.iron", "gorilla", true)]
    [InlineData("gorilla.guardian", null, false)]
    [InlineData("snake.emerald", null, false)]
    [InlineData("snake.ice", "snake_ice", false)]
    [InlineData("squirrel.slingshot.gold", null, false)]
    public void A_look_takes_its_own_statue_or_recolours_its_heros_or_is_sculpted(string skinId, string? expected, bool recolored)
    {
        // The squirrel's package matches its skin id, yet that row expects null, so a package of
        // the right name is not enough for every skin.
        foreach (var key in new[] { "gorilla", "gorilla_champ", "snake_ice", "squirrel_slingshot_gold" })
            _statues.Package(key, MadeUpStatues.Fighter());
        _statues.PackagePicture("gorilla_iron_lut");
        var (hero, outfit) = Wearing(skinId);

        Assert.Equal(expected, StatueFighter.For(hero, outfit)?.key);
        if (expected is null) return;
        var rig = Build(hero, null, Palette.Blue, outfit);
        Assert.Equal(recolored, Part(rig, "BodySkin").Material?.GetTexture("_RecolorLut") is not null);
        // The scarf must stay free of the recolour texture even on a recoloured statue, because it
        // carries the colour passed to Build.
        Assert.Null(Part(rig, "Scarf").Material?.GetTexture("_RecolorLut"));
    }

    [Fact]
    public void A_statue_is_measured_painted_and_follows_its_joints()
    {
        _statues.Package("raccoon", MadeUpStatues.Fighter());
        var (hero, outfit) = Wearing("raccoon.gloves.boxing");
        var rig = Build(hero, null, new Color(1, 0, 0), outfit);

        Assert.Equal((GearStyle.Gloves, 0.4f, 0.9f, 0.3f, 0.45f),
            (rig.style, rig.shape.hipY, rig.shape.neckY, rig.shape.shoulderX, rig.shape.armLength));
        // A rig without statueArms falls back to 0, far outside the tolerance, so this also proves
        // that the arms were measured.
        Assert.Equal(0.3606f, rig.statueArms?.reachR ?? 0, 1e-3f);
        Assert.Null(rig.Node.FindDeep("MarkCape"));
        Assert.Equal("Raccoon", Part(rig, "BodySkin").Material?.Name);

        var gloves = Baked(rig, "Gloves");
        Near.Equal(new Color(0.9f, 0.2f, 0.22f, 0.45f), gloves.Colors[0], 0.01f);
        // The scarf is baked in the pure red given to Build, with its third vertex a darker shade
        // of it, while the gloves above keep their own colour.
        Assert.Equal([new(255, 0, 0), new(255, 0, 0), new Color32(188, 0, 0)], Baked(rig, "Scarf").Colors.ToArray());

        // A baked mesh is a snapshot, so the gloves are baked again after the body moves. Their
        // first vertex must have risen by the same one unit.
        rig.body.LocalPosition += Vector3.Up;
        Near.Equal(gloves.Positions[0] + Vector3.Up, Baked(rig, "Gloves").Positions[0]);
    }

    [Theory]
    [InlineData("gorilla.fists", "Fists", "SkinFist")]
    [InlineData("gorilla.fists.gold", "SkinFist", "Fists")]
    [InlineData("beaver.bow", "Bow", "Weapon")]
    [InlineData("squirrel.slingshot", "Pouch", "Weapon")]
    [InlineData("bee.rapier", "WingL", "Bow")]
    [InlineData("mosquito.blood", "WingR", "Bow")]
    [InlineData("hamster.classic", "MouthPoint", "WingL")]
    public void Gear_made_in_code_joins_or_replaces_what_is_modelled(string skinId, string present, string absent)
    {
        var (hero, outfit) = Wearing(skinId);
        var model = MadeUpStatues.Fighter();
        // These extra parts go into every case's model. hamster.classic must still show no WingL,
        // so a wing marker alone does not give a hero wings.
        MadeUpStatues.AddNode(model, "MarkWingR", "", new(0.1f, 0.8f, -0.2f));
        MadeUpStatues.AddTriangle(model, "Fists", "HandR", mask: 0);
        MadeUpStatues.AddTriangle(model, "Weapon", "HandR", mask: 0);
        _statues.Package(hero.id, model);

        var root = Build(hero, null, Palette.Blue, outfit).Node;
        Assert.NotNull(root.FindDeep(present));
        Assert.Null(root.FindDeep(absent));
    }

    [Fact]
    public void The_menu_shows_still_statues_and_keeps_the_latest_two()
    {
        HeroDef[] heroes = [Heroes.Beaver, Heroes.Bee, Heroes.Penguin];
        foreach (var hero in heroes)
        {
            _statues.Package(hero.id, MadeUpStatues.Fighter());
            _statues.Package(hero.id + "_menu", MadeUpStatues.MenuStatue());
            _statues.PackagePicture(hero.id + "_menu_tex");
        }

        var rigs = heroes.Select(hero => Build(hero, null, Palette.Blue, Skins.Default(hero), HeroQuality.Menu)).ToList();
        Host.Step();

        Assert.All(rigs, rig => Assert.True(rig is { statue: true, shape.hipY: 0.35f, prop.IsActiveSelf: false }));
        Assert.NotNull(rigs[0].body.Find("Bow"));
        Assert.NotNull(rigs[1].body.Find("Weapon"));
        // The statues were built in the order beaver, bee, penguin. The third pushed out the
        // first, so only the beaver's mesh is gone.
        Assert.Equal([false, true, true], rigs.Select(rig => rig.body.Find("Figure")?.Get<MeshRenderer>()?.Mesh.Exists()));
        // A statue that was pushed out can be asked for again and comes back with a live texture.
        Assert.True(MenuModels.Get(Heroes.Beaver)?.material.BaseMap.Exists());
        Assert.False(Build(Heroes.Bee, null, Palette.Blue, Skins.Default(Heroes.Bee), HeroQuality.Battle).statue);
    }

    [Fact]
    public void An_unusable_menu_statue_is_reported_once()
    {
        _statues.Package("bee_menu", "junk"u8.ToArray());
        _statues.Package("owl_menu", MadeUpStatues.MenuStatue());

        // No hero may match, so the predicate runs for all five. Bee and Owl are asked twice but
        // logged once each, and Bull, which has no package at all, adds no message.
        Assert.DoesNotContain([Heroes.Bee, Heroes.Owl, Heroes.Bee, Heroes.Owl, Heroes.Bull], MenuModels.Has);
        Assert.Equal(
            [
                "[MENU] меню-модель Models/bee_menu не читается (не QVM1/QVM2/QVM3) — показываю боевую",
                "[MENU] Models/owl_menu: не статуя или нет текстуры Models/owl_menu_tex — показываю боевую",
            ],
            Host.Logged.Select(entry => entry.Message));
    }

    public override void Dispose()
    {
        _statues.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Puts one skin on top of the hero's default outfit, as the look or else as the weapon. Single
    /// throws when the id is unknown or occurs twice.
    /// </summary>
    internal static (HeroDef, Outfit) Wearing(string skinId)
    {
        var skin = Skins.All.Single(skin => skin.id == skinId);
        var hero = Heroes.ById(skin.heroId);
        return (hero, skin.slot == SkinSlot.Look ? Skins.Default(hero) with { look = skin } : Skins.Default(hero) with { weapon = skin });
    }

    /// <summary>
    /// Looks among the direct children of the rig's node, and throws unless exactly one has the
    /// name.
    /// </summary>
    private static SkinnedRenderer Part(HeroRig rig, string name) =>
        rig.Node.Children.Single(child => child.Name == name).Require<SkinnedRenderer>();

    private static Mesh Baked(HeroRig rig, string name)
    {
        var mesh = new Mesh();
        Part(rig, name).Bake(mesh);
        return mesh;
    }
}
