/*
 * Checks the palette's shared materials and shades, and the shapes built with them. The tests call
 * the static helpers directly and never step the host, since nothing here depends on time.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Game.Tests;

public class PaletteTests : GameTest
{
    [Fact]
    public void Shapes_of_one_colour_share_a_material_until_someone_destroys_it()
    {
        var (opaque, seeThrough) = (Palette.Get(Palette.Ammo), Palette.Get(Palette.Ammo, transparent: true));
        // This colour has the same components as Palette.Ammo, so materials are shared by value;
        // transparency sets them apart.
        Assert.Same(opaque, Palette.Get(new Color(1, 0.78f, 0.2f, 1)));
        Assert.NotSame(opaque, seeThrough);

        // The palette may still hold the destroyed material, and Get must then create a fresh one
        // instead of handing out the dead one.
        opaque.DestroyNow();

        var renewed = Palette.Get(Palette.Ammo);
        Assert.True(renewed.Exists());
        Assert.Equal(Palette.Ammo, renewed.BaseColor);
    }

    [Fact]
    public void A_shade_darkens_the_colour_but_keeps_its_alpha()
    {
        var shaded = Palette.Shade(Palette.Ammo.WithAlpha(0.4f), 0.55f);

        // Each channel is multiplied by 0.55: 1, 0.78 and 0.2 become 0.55, 0.429 and 0.11.
        Near.Equal(new Vector3(0.55f, 0.429f, 0.11f), new Vector3(shaded.R, shaded.G, shaded.B));
        Assert.Equal(0.4f, shaded.A);
    }

    [Fact]
    public void A_shape_keeps_its_collider_only_when_asked_and_a_see_through_one_casts_no_shadow()
    {
        var parent = new SceneObject("Parent") { Position = new(10, 0, 0) };
        var bare = Shapes.Make(PrimitiveKind.Cube, "Bare", parent, Vector3.Up, new(2, 1, 2), Palette.Stone, transparent: true);
        var solid = Shapes.Box("Solid", parent, Vector3.Zero, Vector3.One, Palette.Stone, collider: true);

        Assert.Null(bare.Get<Collider>());
        Assert.NotNull(solid.Get<Collider>());
        // The parent stands at x = 10, yet the child's local x stays 0: centres are given relative
        // to the parent.
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(2, 1, 2)), (bare.LocalPosition, bare.LocalScale));
        Assert.Equal((false, true), (bare.Require<Renderer>().CastsShadows, solid.Require<Renderer>().CastsShadows));
    }
}
