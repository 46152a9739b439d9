/*
 * Turns the shared hamster to ice by repainting its trunk and legs and adding sleeves, then grows
 * icicles and lays a snowflake on the shapes. Crest and Spines list the icicles of the middle and
 * of one side; AddIcicles mirrors them and roots them on Skull or Trunk.
 */
namespace Quorvane.Workbench;

/// <summary>A frozen hamster: icicles grow from his head and back, and a snowflake lies on his belly.</summary>
internal sealed class IceHamster : HamsterStatue
{
    // Where each icicle grows, as a direction from the middle of the head or the body, and its length.
    private static readonly (Vector3 Direction, float Length)[] Crest =
    [
        (V(0, 1, 0.35f), 0.24f), (V(0.3f, 1, 0.42f), 0.15f), (V(0, 1, -0.25f), 0.2f), (V(0.35f, 0.8f, -0.7f), 0.16f),
        (V(0, 0.5f, -1), 0.18f), (V(0.6f, 0.15f, -0.9f), 0.13f),
    ];

    private static readonly (Vector3 Direction, float Length)[] Spines = [(V(0.85f, 0.35f, -0.7f), 0.17f), (V(0.9f, -0.15f, -0.6f), 0.13f)];

    public IceHamster(SkinDef skin) : base(skin, Gloss(skin.main, 0.2f), pale: skin.accent, brows: skin.trim.Shaded(0.55f))
    {
        var (belly, deepIce) = (V(0, 0.36f, 0), skin.trim * new Color(0.65f, 0.85f, 1));
        Trunk.Patch(V(0, 0.39f, 0.28f), V(0.29f, 0.3f, 0.2f), skin.accent);
        Legs.Fill(deepIce);
        AddSleeves(skin.main, skin.main);
        AddIcicles(Head, Skull, Plan.head, Crest, deepIce, skin.accent);
        AddIcicles(Body, Trunk, V(0, 0.45f, 0), Spines, deepIce, skin.accent);

        Decal(Body, Trunk, belly, Vector3.Forward, Outlines.Star(0.16f, rays: 6, waist: 0.3f), deepIce);
        Decal(Body, Trunk, belly, Vector3.Forward, Outlines.Star(0.06f, rays: 6, waist: 0.45f), skin.accent, layer: 2);
        for (var ray = 0; ray < 6; ray++)
        {
            // The six tips are at 30, 90, 150 degrees and so on round the belly's middle, 0.115
            // away from it.
            var end = belly + Quaternion.Euler(0, 0, 60 * ray + 30) * V(0, 0.115f, 0);
            Decal(Body, Trunk, end, Vector3.Forward, Outlines.Star(0.022f, rays: 2, waist: 1), deepIce);
        }
    }

    private void AddIcicles(string bone, Clay ground, Vector3 center, (Vector3 Direction, float Length)[] icicles, Color root, Color tip)
    {
        var ice = new Clay();
        // An icicle on the middle line is its own mirror image, and Union drops the repeat: the
        // six of Crest make nine, the two of Spines four.
        var twins = icicles.Select(icicle => icicle with { Direction = HeroVisuals.Mirror(icicle.Direction) });
        foreach (var (direction, length) in icicles.Union(twins))
        {
            var (point, normal) = Surface(ground, center, direction);
            // Starts 0.02 under the surface so that no gap shows at the root, and leans upwards,
            // by about 22 degrees where the ground is upright. The thickness goes with the length:
            // 0.086 at the root of the longest.
            ice.Limb(point - normal * 0.02f, point + (normal + 0.4f * Vector3.Up).Normalized * length, 0.36f * length, 0.014f, root,
                0.008f);
        }

        // The colour goes by distance from the ground and not along the icicle: halfway to the
        // tip's at 0.1, all the way at 0.2.
        Detail(bone, ice.PaintWith((p, _) => Gloss(Color.Lerp(root, tip, ground.Distance(p) / 0.2f), 0.9f)), 0.019f);
    }
}
