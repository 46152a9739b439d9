/*
 * Dresses the mosquito as a vampire by painting the shared skull and thorax and adding hair,
 * collar, fangs, sash and jewel as clays of their own. AddHair and AddCollar both start from a
 * full ellipsoid and cut away what is not wanted. The hair hangs on the head's bone and the collar
 * on the body's, so the head turns within the collar.
 */
namespace Quorvane.Workbench;

/// <summary>A pale vampire in evening dress, with a widow's peak, fangs and a tall collar.</summary>
internal sealed class CountMosquito : MosquitoStatue
{
    private static readonly Color Pallor = new(0.78f, 0.74f, 0.88f);

    public CountMosquito(SkinDef skin) : base(skin, Pallor, iris: skin.accent, boots: Ink)
    {
        var h = Plan.head;
        AddAntennae(skin.main, skin.trim);
        FitHats(V(0, 1.3f, 0.07f), V(0.39f, 0.33f, 0.36f));
        AddHair(Gloss(skin.main, 0.55f));
        AddCollar(skin);

        var fangs = new Clay();
        foreach (var s in HeroVisuals.Sides)
        {
            var root = OnFace(Skull, 0.065f * s, -0.212f);
            fangs.Limb(root, root + V(0, -0.06f, -0.008f), 0.018f, 0.007f, Ivory, 0);
        }

        Detail(Head, fangs, 0.007f);
        Skull.PaintBall(h + V(0, 0, 0.22f), V(0.32f, 0.14f, 0.15f), Pallor.Shaded(0.8f), soft: 0.04f);

        // Shirt front, sash and order
        Thorax.Paint(Ivory, p => p.Z > 0 && MathF.Abs(p.X) < (p.Y - 0.7f) * 0.55f);
        Detail(Body, Band(Thorax, 0.71f, 0.028f, skin.accent), 0.02f);
        // The shirt front is a wedge that opens upwards from a point at 0.7. At 0.85 it is 0.0825
        // wide to either side, so the middle of the jewel lies on it.
        var order = OnChest(Thorax, -0.06f, 0.85f);
        var jewel = new Clay()
            .Ball(order, V(0.048f, 0.048f, 0.02f), Gold, 0)
            .Ball(order + V(0, 0, 0.012f), V(0.027f, 0.027f, 0.02f), Gloss(skin.accent, 0.9f), 0);
        Detail(Body, jewel, 0.009f);
    }

    private void AddHair(Color color)
    {
        var (h, hair) = (Plan.head, new Clay());
        // This is 0.022 larger than the head's own radii, which leaves a thin shell of hair
        // wherever nothing is cut.
        hair.Ball(h + V(0, 0.04f, -0.005f), Plan.headRadii + new Vector3(0.022f), color, 0);
        // At their middle depth the cuts reach 0.31 above the head's middle at x 0.18 but only
        // about 0.19 between the two, so a peak is left pointing down.
        foreach (var s in HeroVisuals.Sides)
            hair.CutBall(h + V(0.18f * s, 0.02f, 0.22f), V(0.22f, 0.29f, 0.24f), 0.025f, Quaternion.Identity);
        hair.CutBlock(h + V(0, -0.4f, 0), V(0.5f, 0.3f, 0.5f), 0, 0.02f, Quaternion.Euler(-22, 0, 0));
        // The side tufts and the peak are added after the cuts, which would otherwise bite into
        // them.
        foreach (var s in HeroVisuals.Sides)
            hair.Limb(h + V(0.24f * s, 0.12f, -0.08f), h + V(0.37f * s, 0.26f, -0.2f), 0.09f, 0.02f, color, 0.04f);
        hair.Tube(color, 0.02f, (h + V(0, 0.27f, 0.1f), 0.07f), (h + V(0, 0.235f, 0.195f), 0.042f), (h + V(0, 0.165f, 0.25f), 0.014f));
        Form(Head, hair, 0.016f);
    }

    /// <summary>The back half of a bowl, scalloped like a bat's wing and lined in red.</summary>
    private void AddCollar(SkinDef skin)
    {
        // The wall is 0.045 thick. The two blocks below leave only what is under height 1.29 and
        // behind z 0.04.
        Vector3 center = V(0, 1.33f, 0), outside = V(0.47f, 0.36f, 0.42f), inside = outside - new Vector3(0.045f);
        var collar = new Clay()
            .Ball(center, outside, skin.main, 0)
            .CutBall(center, inside, 0.01f, Quaternion.Identity)
            .CutBlock(center + V(0, 0.46f, 0), V(0.7f, 0.5f, 0.7f), 0, 0.02f, Quaternion.Identity)
            .CutBlock(center + V(0, 0, 0.6f), V(0.7f, 0.7f, 0.56f), 0, 0.02f, Quaternion.Identity);
        // Bites at headings 120, 180 and 240 hollow the upper edge and leave points between them.
        for (var scallop = -1; scallop <= 1; scallop++)
            collar.CutBall(center + Vector3.FromHeading(180 + 60 * scallop) * 0.42f + V(0, 0.03f, 0), V(0.21f, 0.16f, 0.21f), 0.02f,
                Quaternion.Identity);
        // Whatever is more than 0.02 inside the outer ellipsoid counts as lining, so the inner
        // face takes skin.accent and the outer keeps skin.main.
        Form(Body, collar.Paint(skin.accent, p => ((p - center) / (outside - new Vector3(0.02f))).LengthSquared() < 1), 0.022f);
    }
}
