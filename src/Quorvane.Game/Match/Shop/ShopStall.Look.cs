/*
 * Assembles the stall's scenery from primitive shapes and one sculpted mesh. BuildLook is the
 * entry: it raises the counter, the roof and the wares under the stall's node, then sets the
 * hamster on its own pivot. Positions are local to the stall, with the front towards positive z,
 * and many depend on one another, so moving the counter or the awning means moving what rests on
 * it too.
 */
namespace Quorvane;

// A counter under a striped awning, with the wares on it and the hamster behind it.
public sealed partial class ShopStall
{
    private static readonly Color Wood = new(0.66f, 0.45f, 0.25f);
    /// <summary>
    /// Must stay below Wood: static fields are initialized in the order of the text, and above it
    /// this would shade a default colour.
    /// </summary>
    private static readonly Color DarkWood = Wood.Shaded(0.7f);

    public static Mesh KeeperMesh() => ClayLook.Sculpted("shop.hamster", SculptKeeper, cell: 0.03f);

    private static void BuildLook(SceneObject stall, Color awning)
    {
        BuildCounter(stall);
        BuildRoof(stall, awning);
        LayOutWares(stall);

        // The counter's back is at z -0.2, so this stands the keeper behind it, raised to show its
        // head over the top. Bob sits on the pivot and not on the stall, which stays still.
        var keeper = ClayLook.Pivot("Keeper", stall, new(0, 0.55f, -0.35f));
        ClayLook.Part("Hamster", keeper, KeeperMesh(), Vector3.Zero);
        keeper.Add<Bob>();
    }

    private static void BuildCounter(SceneObject stall)
    {
        Shapes.Box("Counter", stall, new(0, 0.45f, 0.15f), new(2.2f, 0.9f, 0.7f), Wood);
        // The upper face lies at 0.93 + 0.04 = 0.97, the height from which the potions are placed.
        Shapes.Box("CounterTop", stall, new(0, 0.93f, 0.17f), new(2.35f, 0.08f, 0.8f), DarkWood);
        // The planks stand at x -0.83, -0.28, 0.27 and 0.82, and their centres lie just beyond the
        // counter's front at z 0.5, so they show on it.
        for (var i = 0; i < 4; i++) Shapes.Box("Plank", stall, new(0.55f * i - 0.83f, 0.45f, 0.51f), new(0.06f, 0.8f, 0.02f), DarkWood);
    }

    private static void BuildRoof(SceneObject stall, Color awning)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            Shapes.Make(PrimitiveKind.Cylinder, "Pole", stall, new(side * 1.05f, 1.1f, 0.45f), new(0.1f, 1.1f, 0.1f), DarkWood);
            // The back poles are taller than the front ones, as the awning slopes down to the
            // front.
            Shapes.Make(PrimitiveKind.Cylinder, "Pole", stall, new(side * 1.05f, 1.25f, -0.55f), new(0.1f, 1.25f, 0.1f), DarkWood);
        }

        for (var i = 0; i < 6; i++)
        {
            // The step equals a stripe's width, so the six stripes meet without gaps, from -1.04
            // to 1.04 by their centres. Even ones take the awning's colour, odd ones white.
            var (x, stripe) = (0.416f * i - 1.04f, i % 2 == 0 ? awning : Palette.White);
            Shapes.Box("Awning", stall, new(x, 2.35f, 0), new(0.416f, 0.06f, 1.5f), stripe, Quaternion.Euler(14, 0, 0));
            // Hangs at the front edge, which the tilt of 14 degrees lowers by about 0.18.
            Shapes.Make(PrimitiveKind.Sphere, "Fringe", stall, new(x, 2.12f, 0.74f), new(0.38f, 0.2f, 0.12f), stripe);
        }

        Shapes.Box("Sign", stall, new(0, 2.75f, -0.05f), new(1.1f, 0.5f, 0.08f), Wood);
        var coin = Shapes.Make(PrimitiveKind.Cylinder, "SignCoin", stall, new(0, 2.75f, 0), new(0.36f, 0.04f, 0.36f), new(1, 0.8f, 0.2f));
        // Stands the flat cylinder on edge, so that its round face looks forward.
        coin.LocalRotation = Quaternion.Euler(90, 0, 0);
    }

    private static void LayOutWares(SceneObject stall)
    {
        Color steel = new(0.72f, 0.76f, 0.82f), gold = new(1, 0.8f, 0.22f), cork = new(0.8f, 0.62f, 0.4f);
        Shapes.Make(PrimitiveKind.Sphere, "HelmetOnCounter", stall, new(-0.65f, 1.05f, 0.2f), new(0.36f, 0.26f, 0.36f), steel);
        Shapes.Make(PrimitiveKind.Cylinder, "CrownOnCounter", stall, new(0, 1.07f, 0.25f), new(0.3f, 0.08f, 0.3f), gold);
        for (var i = 0; i < 3; i++)
        {
            // Gives 0.75, 0.95 and 1.15, so the potions grow from left to right.
            var size = 0.75f + 0.2f * i;
            // The height grows with the size, so that each potion rests on the counter instead of
            // sinking in or floating.
            var place = new Vector3(0.42f + 0.24f * i, 0.97f + 0.1f * size, 0.2f);
            var potion = Shapes.Make(PrimitiveKind.Sphere, "PotionOnCounter", stall, place, new(0.22f * size), ShopCatalog.PotionColor);
            // A child of the potion, so its numbers are in the potion's scale and one set fits all
            // three sizes.
            Shapes.Make(PrimitiveKind.Cylinder, "Cork", potion, new(0, 0.55f, 0), new(0.38f, 0.22f, 0.38f), cork);
        }
    }

    private static Clay SculptKeeper()
    {
        Color fur = new(0.93f, 0.68f, 0.38f), cream = new(0.99f, 0.93f, 0.82f), pink = new(1, 0.62f, 0.66f);
        Color apron = new(0.25f, 0.5f, 0.85f), eye = new(0.12f, 0.1f, 0.1f);
        ReadOnlySpan<float> sides = [-1, 1];
        var clay = new Clay();

        // Body and head
        clay.Ball(new(0, 0.45f, 0), new Vector3(0.42f, 0.42f, 0.38f), fur, blend: 0);
        // The wider blend melts the head into the body as a soft neck.
        clay.Ball(new(0, 0.95f, 0.03f), new Vector3(0.38f, 0.33f, 0.34f), fur, blend: 0.12f);

        // Ears, cheeks and arms
        foreach (var side in sides) clay.Ball(new(side * 0.27f, 1.22f, 0), new Vector3(0.11f, 0.11f, 0.06f), fur, blend: 0.04f);
        foreach (var side in sides) clay.Ball(new(side * 0.2f, 0.86f, 0.24f), new Vector3(0.14f, 0.11f, 0.11f), cream, blend: 0.05f);
        foreach (var side in sides) clay.Limb(new(side * 0.32f, 0.55f, 0.15f), new(side * 0.15f, 0.62f, 0.4f), 0.07f, 0.06f, fur, 0.04f);

        // Apron, inner ears, eyes and nose
        clay.PaintBall(new(0, 0.45f, 0.3f), new(0.36f, 0.4f, 0.2f), apron, soft: 0.02f);
        foreach (var side in sides) clay.PaintBall(new(side * 0.27f, 1.22f, 0.05f), new(0.06f, 0.06f, 0.05f), pink, soft: 0.01f);
        foreach (var side in sides) clay.PaintBall(new(side * 0.12f, 1, 0.33f), new(0.045f, 0.055f, 0.05f), eye, soft: 0.008f);
        // PaintBall returns the clay, so the last stroke also gives the result.
        return clay.PaintBall(new(0, 0.9f, 0.37f), new(0.04f, 0.03f, 0.04f), pink, soft: 0.008f);
    }
}
