/*
 * Turns the sculpted skunk into a flowery one by painting its skull, trunk and plume and adding
 * flowers, a wreath and a skirt. The constructor passes the skin's trim and accent to the helpers,
 * which find their places from Plan.head or from the surface of Trunk and Plume. Flowers on the
 * tail go to the Tail bone, those of the wreath to the Head.
 */
namespace Quorvane.Workbench;

/// <summary>A skunk that smells of roses for once: a wreath, a skirt of petals and blossoms in the tail.</summary>
internal sealed class FlowerSkunk : SkunkStatue
{
    private static readonly Color Leaf = new(0.4f, 0.72f, 0.3f);
    private static readonly Color Lilac = new(0.74f, 0.58f, 1);

    public FlowerSkunk(SkinDef skin) : base(skin)
    {
        var h = Plan.head;
        AddBareFace(nose: skin.trim, innerEar: skin.trim);
        foreach (var s in HeroVisuals.Sides)
            Skull.PaintBall(h + V(0.25f * s, -0.14f, 0.31f), V(0.06f, 0.035f, 0.07f), Color.Lerp(skin.accent, skin.trim, 0.7f),
                soft: 0.035f);
        Trunk.Patch(V(0, 0.5f, 0.28f), V(0.21f, 0.26f, 0.16f), skin.accent);
        Plume.PaintWith((p, color) => color == skin.accent ? Color.Lerp(color, skin.trim, (p.Y - 1) / 0.4f) : color);
        AddSleeves(Plan.fur);
        AddWreath([skin.trim, Color.White, Lilac]);
        AddSkirt(skin.trim, skin.accent);
        AddFlower(Tail, Surface(Plume, V(0, 1, -0.75f), V(1, 0.2f, 0)), 0.1f, skin.trim);
        AddFlower(Tail, Surface(Plume, V(0, 0.85f, -0.75f), V(-1, 0, -0.3f)), 0.1f, Lilac);
    }

    private void AddWreath(Color[] colors)
    {
        var (center, tilt) = (Plan.head + V(0, 0.24f, 0), Quaternion.Euler(-10, 0, 0));
        Detail(Head, new Clay().Ring(center, 0.3f, 0.03f, Leaf, 0, tilt), 0.022f);
        // The headings leave gaps at the sides, where the ears stand. With three colours the cycle
        // restarts at the fourth flower, so headings 0 and 180 share the first one.
        foreach (var (index, heading) in new[] { 0, 36, -36, 180, 140, -140 }.Index())
        {
            var outward = tilt * Vector3.FromHeading(heading);
            // Adding 0.7 of up tips each flower about 35 degrees upward from the wreath's outward
            // direction.
            var spot = (center + outward * 0.305f + V(0, 0.045f, 0), (outward + 0.7f * Vector3.Up).Normalized);
            AddFlower(Head, spot, index == 0 ? 0.115f : 0.09f, colors[index % colors.Length]);
        }
    }

    private void AddSkirt(Color root, Color tip)
    {
        const int Petals = 10;
        var skirt = new Clay();
        for (var petal = 0; petal < Petals; petal++)
        {
            var heading = 360f * petal / Petals;
            // Measured on Trunk, not on the growing skirt, so earlier petals can't push later ones
            // outward.
            var waist = Surface(Trunk, V(0, 0.28f, 0), Vector3.FromHeading(heading)).Point;
            skirt.Ball(waist + Vector3.FromHeading(heading) * 0.045f, V(0.12f, 0.15f, 0.034f), root, 0.006f,
                Quaternion.Euler(-24, heading, 0));
        }

        // The colour depends on height alone, so neighbouring petals match: root at 0.25, an even
        // mix at 0.16 and tip at 0.07.
        Form(Body, skirt.PaintWith((p, _) => Color.Lerp(root, tip, (0.25f - p.Y) / 0.18f)), 0.02f);
        Detail(Body, Band(Trunk, 0.4f, 0.028f, Leaf), 0.022f);
    }
}
