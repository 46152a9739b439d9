/*
 * Covers what heroes wear and hold: hats, weapons, straps, props, mines and the pictures that show
 * them. Most tests build a rig or a mesh directly and measure it, without running a match; the
 * mine test starts one because the look depends on who is whose enemy. Skins are looked up by id
 * through the helpers at the end, which fail at once on an unknown id. Several tests also check
 * that equal requests return the same mesh, so callers must not alter a mesh they were given.
 */
namespace Quorvane.Game.Tests;

public class GearTests : MatchTest
{
    [Fact]
    public void A_new_hat_replaces_the_old_one_and_a_bare_head_takes_it_off()
    {
        var rig = HeroVisuals.Build(Heroes.Penguin, parent: null, Palette.Blue);
        var knight = HelmetLook.Attach(rig, Skin("hat.knight"));
        var crown = HelmetLook.Attach(rig, Skin("hat.crown"));
        // The old hat is switched off and leaves the head's children within the same call, so two
        // hats are not seen together even for a frame.
        Assert.False(knight?.IsActive);
        Assert.Same(crown, Assert.Single(rig.head.Children, child => child.Name == "Helmet"));

        Assert.Null(HelmetLook.Attach(rig, Skin(Skins.NoHat)));
        // Attach has returned null for the bare head, but the removed hats are looked for only
        // after a step, when their destruction has been carried out.
        Host.Step();
        Assert.False(knight.Exists() || crown.Exists());
    }

    [Theory]
    [InlineData("penguin.mittens", 0, 0, 1, 1)]
    [InlineData("giraffe.goggles", 0, 0, 1, 1)]
    [InlineData("hamster.ice", 0, 0, 1, 1)]
    [InlineData("raccoon.gloves.neon", 0.1f, 0, 1.06f, 1.378f)]
    [InlineData("mosquito.blood", 0.5f, -0.3f, 0.75f, 0.75f)]
    [InlineData("mosquito.pilot", 0.55f, -0.1f, 0.95f, 0.95f)]
    public void A_hat_is_fitted_to_the_head_at_rest_however_it_is_turned(string skin, float up, float forward, float wide, float tall)
    {
        var rig = Wearing(skin);
        // The head is turned before the hat goes on. A fit computed from the current pose instead
        // of the rest pose would be off by this rotation.
        rig.head.Turn(20, 70, 0);
        var hat = Assert.IsType<SceneObject>(HelmetLook.Attach(rig, Skin("hat.leather")));

        var rest = HelmetLook.HeadRest(rig);
        // Offsets and scales are multiples of the head's radii, not metres. For the raccoon, 0.1
        // raises the hat by a tenth of the head's height radius, and the scale is 1.06 across and
        // 1.378 upwards.
        Near.Equal(rig.shape.head + new Vector3(0, up, forward) * rig.shape.headRadii, rest.MapPoint(hat.LocalPosition));
        Near.Equal(Vector3.Up, rest.MapVector(hat.LocalRotation * Vector3.Up));
        Near.Equal(rig.shape.headRadii * new Vector3(wide, tall, wide), hat.LocalScale);
    }

    [Fact]
    public void No_hat_goes_over_a_skin_s_own_headgear() => Assert.Null(HelmetLook.Attach(Wearing("skunk.plague"), Skin("hat.crown")));

    [Fact]
    public void A_bow_ends_where_its_string_is_tied()
    {
        var bow = HeroGear.Weapon(Skin("beaver.bow"), GearStyle.Bow).Bounds;
        // The limbs reach 0.03 beyond the points where the string is tied, at the top along y and
        // at the bottom along z.
        Assert.Equal(HeroGear.BowTipTop.Y + 0.03f, bow.Max.Y, 0.01f);
        Assert.Equal(HeroGear.BowTipBottom.Z - 0.03f, bow.Min.Z, 0.01f);
    }

    [Fact]
    public void A_horseshoe_s_nails_sit_on_the_iron_and_its_heel_is_open()
    {
        var shoe = BullLook.HorseshoeMesh();
        // Iron and nails share one mesh and differ only in vertex colour, so a red channel below
        // 110 is what marks a nail here.
        var vertices = shoe.Positions.ToArray().Zip(shoe.Colors.ToArray(), (at, color) => (At: at, IsNail: color.R < 110)).ToList();
        Assert.Contains(vertices, vertex => vertex is { IsNail: true, At: { Y: > 0.035f, Z: > 0.1f } });
        // The heel is the side with negative z; no vertex may lie within 0.08 of the middle there.
        Assert.DoesNotContain(vertices, vertex => vertex.At.Z < 0 && MathF.Abs(vertex.At.X) < 0.08f);
    }

    [Fact]
    public void A_strap_spans_its_ends_in_world_metres_whatever_its_parent_s_scale_and_hides_when_they_meet()
    {
        var hand = new SceneObject("Hand") { LocalScale = new Vector3(2) };
        var strap = new Strap("BandA", hand, thickness: 0.01f, Palette.Red);
        // The ends are 0.3 apart in y and 0.4 in z, so the strap is 0.5 long and slanted, which
        // tests its rotation as well as its length.
        var (from, to) = (new Vector3(1, 1, 1), new Vector3(1, 1.3f, 1.4f));

        // With both ends in one place there is no direction to point in, so the strap hides
        // itself; the next Stretch must bring it back.
        strap.Stretch(from, from);
        Assert.False(strap.Transform.IsActiveSelf);
        strap.Stretch(from, to);
        Assert.True(strap.Transform.IsActiveSelf);
        Near.Equal(from, strap.Transform.Position);
        // The strap's own space runs from 0 to 1 in y between its ends, and one unit of x is its
        // thickness. Both hold in world space although the hand is scaled by 2.
        Near.Equal(to, strap.Transform.PointToWorld(Vector3.Up));
        Assert.Equal(0.01f, Vector3.Distance(strap.Transform.PointToWorld(Vector3.Right), from), 1e-5f);

        Mesh MeshOf(Color color) => new Strap("BandB", hand, 0.01f, color).Transform.Require<MeshRenderer>().Mesh!;
        // Meshes are shared by colour, and alpha counts as part of the colour.
        Assert.Same(strap.Transform.Require<MeshRenderer>().Mesh, MeshOf(Palette.Red));
        Assert.NotSame(MeshOf(Palette.Red), MeshOf(Palette.Red.WithAlpha(0.5f)));
    }

    /// <summary>
    /// The scale is the bomb's radius divided by 0.2, held between 0.8 and 1.7. So 0.3 gives 1.5,
    /// 0.1 would give 0.5 and is raised to 0.8, and 0.6 would give 3 and is cut to 1.7.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.8f)]
    [InlineData(0.1f, 0.8f)]
    [InlineData(0.2f, 1)]
    [InlineData(0.3f, 1.5f)]
    [InlineData(0.34f, 1.7f)]
    [InlineData(0.6f, 1.7f)]
    public void A_held_prop_grows_with_its_shot_within_bounds(float radius, float scale) =>
        Assert.Equal(scale, HeroGear.PropScale(new BombSpec { bombRadius = radius }), 1e-5f);

    [Fact]
    public void Props_of_one_shape_and_colour_share_a_mesh_and_an_apple_is_the_hedgehog_s()
    {
        BombSpec Shot(BombShape shape, Color color) => new() { shape = shape, color = color };
        var nut = HeroGear.Prop(Shot(BombShape.Nut, Palette.Red));
        Assert.Same(nut, HeroGear.Prop(Shot(BombShape.Nut, Palette.Red)));
        Assert.NotSame(nut, HeroGear.Prop(Shot(BombShape.Nut, Palette.Blue)));
        // An apple ignores the colour of its shot: blue was asked for, and the hedgehog's own mesh
        // comes back.
        Assert.Same(HedgehogLook.AppleMesh(), HeroGear.Prop(Shot(BombShape.Apple, Palette.Blue)));
    }

    [Fact]
    public void An_enemy_s_mine_is_only_a_mound_and_a_friend_s_shows_its_bone_and_ring()
    {
        Start(Modes.Duel);
        Assert.Equal(["Mound"], PartsOfMine(Match.Fighters.Single(Player.IsEnemy)));
        Assert.Equal(["Mound", "BoneTip", "Ring"], PartsOfMine(Player));
        // A mine without an owner is drawn in full, like a friend's.
        Assert.Equal(["Mound", "BoneTip", "Ring"], PartsOfMine(owner: null));

        static IEnumerable<string> PartsOfMine(Fighter? owner)
        {
            var mine = new SceneObject("Mine");
            BoneMineLook.Build(mine, owner);
            return mine.Children.Select(part => part.Name);
        }
    }

    [Fact]
    public void Every_hero_s_skin_has_a_packaged_portrait_and_every_hat_an_icon()
    {
        // The key joins hero id and skin id with two underscores and turns the skin's dots into
        // single ones.
        Assert.Equal("bee__bee_rapier_gold", HeroPortraits.Key(Heroes.Bee, Skin("bee.rapier.gold")));
        Assert.All(Skins.All.Where(skin => skin.heroId is not null), skin => Assert.NotNull(HeroPortraits.Get(HeroOf(skin), skin)));
        Assert.Null(HeroPortraits.Get(Heroes.Bee, skin: null));
        Assert.Equal([false, true, true, true], Skins.Hats.Select(hat => WardrobeArt.HatSprite(hat) is not null));
    }

    /// <summary>
    /// In the last case the golden fists are worn, yet the portrait stays that of the silverback
    /// look: a gorilla is pictured by its look, the bee by its weapon.
    /// </summary>
    [Theory]
    [InlineData("bee.rapier.gold", "bee__bee_rapier_gold")]
    [InlineData("gorilla.iron", "gorilla__gorilla_iron")]
    [InlineData("gorilla.fists.gold", "gorilla__gorilla_silverback")]
    public void A_hero_s_portrait_follows_its_worn_look(string id, string portrait)
    {
        var skin = Skin(id);
        // Buying needs the full price in the bank, and equipping needs the skin to be bought, so
        // the order of these steps matters.
        StarBank.Add(skin.price);
        Assert.True(Skins.Buy(skin) && Skins.Equip(HeroOf(skin), skin));
        Assert.Equal(portrait, HeroPortraits.Of(HeroOf(skin))?.Name);
    }

    private static SkinDef Skin(string id) => Assert.IsType<SkinDef>(Skins.ById(id));

    /// <summary>
    /// Only for skins that belong to a hero. A hat has no heroId, and Single would throw.
    /// </summary>
    private static HeroDef HeroOf(SkinDef skin) => Heroes.All.Single(hero => hero.id == skin.heroId);

    private static HeroRig Wearing(string id) =>
        HeroVisuals.Build(HeroOf(Skin(id)), parent: null, Palette.Blue, new Outfit(Skin(id), null));
}
