/*
 * Dresses the mosquito for the marsh: blotches are patched onto the shared skull and thorax, and a
 * lily pad, a bandolier and thorns are added as clays of their own. The pad hangs on the head's
 * bone, the bandolier and its thorns on the body's. The iris and the pad have fixed colours, while
 * blotches, straps and thorns take theirs from the skin.
 */
namespace Quorvane.Workbench;

/// <summary>A marsh commando: camouflage, a lily pad for a helmet and a bandolier of thorns.</summary>
internal sealed class SwampMosquito : MosquitoStatue
{
    private static readonly Color Pad = Gloss(new(0.2f, 0.56f, 0.3f), 0.35f);

    public SwampMosquito(SkinDef skin) : base(skin, face: skin.main.Shaded(1.4f), iris: new(0.95f, 0.68f, 0.12f), boots: skin.trim)
    {
        var (h, blotch) = (Plan.head, skin.main.Shaded(0.65f));
        Skull
            .Patch(h + V(0, -0.22f, 0.2f), V(0.22f, 0.14f, 0.24f), skin.accent)
            .Patch(h + V(0.28f, -0.08f, 0.14f), V(0.12f, 0.022f, 0.14f), blotch, roll: 15)
            .Patch(h + V(0.26f, -0.145f, 0.14f), V(0.1f, 0.022f, 0.13f), blotch, roll: 15)
            .Patch(h + V(0.2f, 0.06f, -0.22f), V(0.11f, 0.08f, 0.12f), blotch, roll: 25)
            .Patch(h + V(0, -0.1f, -0.28f), V(0.1f, 0.06f, 0.1f), blotch);
        Thorax.Patch(V(0.14f, 0.75f, 0.08f), V(0.08f, 0.05f, 0.1f), blotch, roll: 30)
            .Patch(V(0, 0.88f, -0.17f), V(0.1f, 0.06f, 0.1f), blotch);
        AddAntennae(blotch, skin.trim);
        FitHats(V(0, 1.3f, 0.07f), V(0.39f, 0.33f, 0.36f));
        AddLilyPad();

        // Bandolier
        Detail(Body, Band(Thorax, 0.8f, 0.028f, skin.trim, slope: -28), 0.018f);
        var thorns = new Clay();
        for (var i = 0; i < 3; i++)
        {
            // Each thorn is 0.058 further across and 0.031 lower, a fall of about 28 degrees that
            // matches the band's slope, so the two have to change together. The 0.028 forward
            // lifts the thorns onto the band.
            var at = OnChest(Thorax, -0.115f + 0.058f * i, 0.86f - 0.031f * i) + V(0, 0, 0.028f);
            thorns.Limb(at + V(-0.015f, -0.03f, 0), at + V(0.02f, 0.045f, 0), 0.022f, 0.011f, Gloss(skin.accent, 0.5f), 0);
        }

        Detail(Body, thorns, 0.01f);
    }

    private void AddLilyPad()
    {
        var (center, tilt) = (Plan.head + V(0, 0.2f, -0.04f), Quaternion.Euler(-16, 0, 0));
        // The first cut is wider than the pad and reaches 0.055 above its middle, which leaves a
        // dome 0.08 thick at the top. The second is the leaf's notch, turned to point at the
        // middle. The paint alternates every 30 degrees of heading, for six light wedges.
        var pad = new Clay()
            .Ball(center, V(0.39f, 0.135f, 0.37f), Pad, 0, tilt)
            .CutBall(center + tilt * V(0, -0.075f, 0), V(0.42f, 0.13f, 0.4f), 0.02f, tilt)
            .CutBall(center + tilt * V(-0.3f, 0, 0.3f), V(0.04f, 0.2f, 0.17f), 0.02f, tilt * Quaternion.Euler(0, -45, 0))
            .Paint(Pad.Shaded(1.25f), p => Scalar.Fract((p - center).Heading / 60) < 0.5f);
        Form(Head, pad, 0.016f);
        // The search starts between the hollow and the top of the pad, so it begins inside the
        // leaf and comes out on its upper face.
        AddFlower(Head, Surface(pad, center + tilt * V(0.2f, 0.075f, 0.14f), V(0.3f, 1, 0.5f)), 0.085f, new Color(1, 0.85f, 0.92f));
    }
}
