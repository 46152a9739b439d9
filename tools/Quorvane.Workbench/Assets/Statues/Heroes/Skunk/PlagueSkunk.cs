/*
 * Covers the sculpted skunk's face with a mask and hat instead of calling AddBareFace, then turns
 * its trunk into a coat. AddMask paints the skull and adds beak and rims; AddHat builds a tilted
 * hat from Plan.head. The belt, buckle and flasks are placed on the trunk's surface, so the coat's
 * hem has to be added before them.
 */
namespace Quorvane.Workbench;

/// <summary>A plague doctor: a beaked mask, a wide hat, and a waxed coat with remedies on its belt.</summary>
internal sealed class PlagueSkunk : SkunkStatue
{
    private static readonly Color Bone = new(0.92f, 0.89f, 0.72f);
    private static readonly Color Brass = Gloss(new(0.78f, 0.6f, 0.25f), 0.7f);

    public PlagueSkunk(SkinDef skin) : base(skin)
    {
        AddMask();
        AddHat(felt: skin.main.Shaded(0.85f), band: skin.trim);

        var coat = Gloss(skin.trim.Shaded(0.5f), skin.gloss);
        Trunk.Ball(V(0, 0.21f, 0), V(0.39f, 0.12f, 0.335f), coat, 0.06f).Fill(coat);
        AddSleeves(coat);
        Legs.Fill(Leather);
        Detail(Body, Band(Trunk, 0.37f, 0.03f, Leather), 0.022f);
        var buckleRing = new Clay()
            .Ring(OnChest(Trunk, 0, 0.37f) + V(0, 0, 0.025f), 0.045f, 0.015f, Brass, 0, Quaternion.Euler(90, 0, 0));
        Detail(Body, buckleRing, 0.01f);
        AddFlask(OnChest(Trunk, -0.17f, 0.28f) + V(0, 0, 0.03f), 0.058f, skin.trim.Shaded(1.3f));
        AddFlask(OnChest(Trunk, 0.2f, 0.29f) + V(0, 0, 0.03f), 0.05f, new Color(0.7f, 0.3f, 0.8f));
    }

    private void AddMask()
    {
        var h = Plan.head;
        Skull.Patch(h + V(0.13f, 0.04f, 0.34f), V(0.2f, 0.19f, 0.2f), Bone);
        AddBrows(0.018f, OnFace(Skull, 0.09f, 0.195f), OnFace(Skull, 0.16f, 0.212f), OnFace(Skull, 0.23f, 0.19f));

        // The paints run along the beak by position. The strap's slab leans with height, and the
        // brass tip is where forward plus downward distance from the head exceeds 1.01: the third
        // knot gives 0.72 + 0.19 = 0.91, the last 0.84 + 0.31 = 1.15.
        var beak = new Clay()
            .Tube(Bone, 0, (h + V(0, -0.11f, 0.33f), 0.165f), (h + V(0, -0.115f, 0.53f), 0.115f), (h + V(0, -0.19f, 0.72f), 0.06f),
                (h + V(0, -0.31f, 0.84f), 0.018f))
            .Paint(Leather, p => p.Z - h.Z + 0.15f * (h.Y - p.Y) is > 0.49f and < 0.53f)
            .Patch(h + V(0.05f, -0.06f, 0.61f), V(0.03f, 0.04f, 0.04f), Ink)
            .Paint(Brass, p => p.Z - p.Y > h.Z - h.Y + 1.01f);
        Form(Head, beak, 0.018f);

        var rims = new Clay();
        // The rims use the same face point and 23 degree splay as the eyes in SkunkStatue, so move
        // both together.
        foreach (var s in HeroVisuals.Sides)
            rims.Ring(OnFace(Skull, 0.16f * s, 0.065f), 0.108f, 0.021f, Brass, 0, Quaternion.Euler(84, 23 * s, 0));
        Detail(Head, rims, 0.013f);
    }

    private void AddHat(Color felt, Color band)
    {
        var (seat, tilt) = (Plan.head + V(0, 0.26f, -0.03f), Quaternion.Euler(-11, 0, 0));
        // The blocks trim the limb's round ends before the brim is added, so they shape the crown
        // alone. The band is tested in the hat's own frame, which keeps it parallel to the tilted
        // brim.
        var hat = new Clay()
            .Limb(seat, seat + tilt * V(0, 0.4f, 0), 0.375f, 0.33f, felt, 0)
            .CutBlock(seat + tilt * V(0, 0.8f, 0), new Vector3(0.5f), 0, 0.04f, tilt)
            .CutBlock(seat + tilt * V(0, -0.5f, 0), new Vector3(0.5f), 0, 0.01f, tilt)
            .Brim(seat, 0.53f, felt, tilt)
            .Paint(band, p => (tilt.Inverted * (p - seat)).Y is > 0.055f and < 0.135f);
        Form(Head, hat, 0.022f);
        Detail(Head, new Clay().Ring(seat + tilt * V(0, 0.1f, 0.372f), 0.045f, 0.015f, Brass, 0, tilt * Quaternion.Euler(82, 0, 0)), 0.01f);
    }
}
