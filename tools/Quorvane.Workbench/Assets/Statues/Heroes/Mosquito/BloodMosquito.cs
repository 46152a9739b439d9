/*
 * Colours the shared mosquito as a well-fed one and adds bristles and a drop of blood on the
 * head's bone. The base leaves the antennae and the room for hats to its outfits, so both are set
 * here.
 */
namespace Quorvane.Workbench;

/// <summary>The free mosquito: well fed, with a red belly and a drop still on his nose.</summary>
internal sealed class BloodMosquito : MosquitoStatue
{
    public BloodMosquito(SkinDef skin) : base(skin, face: skin.main.Shaded(1.35f), iris: skin.trim, boots: skin.trim)
    {
        var (h, blood) = (Plan.head, Gloss(skin.trim, 0.7f));
        Skull.Patch(h + V(0, -0.22f, 0.2f), V(0.27f, 0.15f, 0.24f), skin.accent);
        Thorax.Patch(V(0, 0.79f, 0.15f), V(0.115f, 0.15f, 0.12f), skin.accent);
        // A stripe is known by being exactly skin.accent, so AbdomenClay has to go on painting
        // stripes in that plain colour. Elsewhere the blood sets in at 0.125 of the way along and
        // is full at 0.375.
        Abdomen.PaintWith((p, color) => color == skin.accent ? color : Color.Lerp(color, blood, AlongAbdomen(p) * 4 - 0.5f));
        AddAntennae(skin.main, skin.trim);
        FitHats(V(0, 1.23f, 0.18f), V(0.44f, 0.35f, 0.42f));

        // Bristles
        var crest = new Clay();
        for (var i = 0; i < 4; i++)
        {
            // The turns are 8, -16, -40 and -64 degrees. The head's radius is 0.29 throughout this
            // plane, so a bristle that starts at 0.25 is rooted inside it.
            var up = Quaternion.Euler(8 - 24 * i, 0, 0) * Vector3.Up;
            crest.Limb(h + up * 0.25f, h + up * (0.39f - 0.015f * i) + V(0, 0, -0.04f), 0.055f, 0.016f, skin.main.Shaded(0.7f), 0.015f);
        }

        Detail(Head, crest, 0.016f);
        var drop = NeedleTip + V(0, -0.055f, 0);
        Detail(Head, new Clay().Limb(NeedleTip, drop, 0.01f, 0.028f, blood), 0.01f);
    }
}
