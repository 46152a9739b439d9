/*
 * Dresses the hamster as a wizard, with fur colours from HamsterRules and the cloth, stars and gem
 * from the skin. AddRobe widens the trunk into a hem and only then places belt, buckle and stars
 * on it. AddHat builds a separate clay in a tilted frame of its own. The beard hangs on the head's
 * bone, so it moves with the face and not with the robe.
 */
namespace Quorvane.Workbench;

/// <summary>An old wizard in a starry robe, with a white beard and a crooked hat that his ears poke through.</summary>
internal sealed class WizardHamster : HamsterStatue
{
    private static readonly Color Beard = new(0.97f, 0.97f, 1);

    public WizardHamster(SkinDef skin) : base(skin, HamsterRules.Fur, HamsterRules.Cream, brows: Beard)
    {
        var cloth = skin.main.Shaded(1.15f);
        AddRobe(cloth, skin.accent, Gloss(skin.trim, 0.9f));
        AddHat(cloth, skin.accent, Gloss(skin.trim, 0.9f));

        var (h, beard) = (Plan.head, new Clay());
        beard.Tube(Beard, 0, (h + V(0, -0.3f, 0.27f), 0.1f), (h + V(0, -0.41f, 0.35f), 0.082f), (h + V(0, -0.56f, 0.39f), 0.022f));
        foreach (var s in HeroVisuals.Sides)
            beard.Limb(h + V(0.1f * s, -0.28f, 0.26f), h + V(0.1f * s, -0.44f, 0.35f), 0.08f, 0.024f, Beard, 0.02f);
        Detail(Head, beard, 0.018f);
    }

    private void AddRobe(Color cloth, Color stars, Color gem)
    {
        // The hem has to be part of the trunk before Band, OnChest and Decal measure its surface.
        // Its ball spans heights 0.09 to 0.35, well below the scarf at 0.715.
        Trunk.Ball(V(0, 0.22f, 0), V(0.41f, 0.13f, 0.345f), cloth, 0.06f).Fill(cloth).Paint(stars, p => p.Y < 0.2f);
        Legs.Fill(cloth);
        AddSleeves(cloth, cloth);
        Detail(Body, Band(Trunk, 0.36f, 0.022f, stars), 0.02f);
        var buckle = OnChest(Trunk, 0, 0.36f);
        var jewel = new Clay()
            .Ball(buckle, V(0.065f, 0.065f, 0.035f), Gold, 0)
            .Ball(buckle + V(0, 0, 0.02f), V(0.04f, 0.04f, 0.03f), gem, 0);
        Detail(Body, jewel, 0.012f);
        (float, float)[] spots =
            [(-36, 0.49f), (-24, 0.27f), (30, 0.27f), (72, 0.28f), (-72, 0.28f), (130, 0.5f), (-130, 0.5f), (135, 0.27f), (-135, 0.27f)];
        // Each star starts on the trunk's axis at its own height and goes outwards along its
        // heading, in degrees with 0 to the front.
        foreach (var (heading, y) in spots)
            Decal(Body, Trunk, V(0, y, 0), Vector3.FromHeading(heading), Outlines.Star(0.05f), stars);
    }

    private void AddHat(Color cloth, Color stars, Color band)
    {
        var (seat, tilt) = (Plan.head + V(0, 0.32f, 0), Quaternion.Euler(-9, 0, 0));
        var tip = At(0.2f, 0.53f, -0.13f);
        // The band is picked after undoing the tilt, so it runs square to the hat's axis and not
        // level with the ground.
        var hat = new Clay()
            .Tube(cloth, 0, (At(0, -0.02f, 0), 0.25f), (At(0, 0.22f, -0.02f), 0.145f), (At(0.02f, 0.42f, -0.05f), 0.075f),
                (At(0.1f, 0.53f, -0.09f), 0.042f), (tip, 0.024f))
            .Brim(seat, 0.42f, cloth, tilt)
            .Paint(band, p => (tilt.Inverted * (p - seat)).Y is > 0.055f and < 0.12f);
        Form(Head, hat, 0.02f);
        Detail(Head, new Clay().Ball(tip + V(0.02f, -0.02f, 0), 0.045f, Gold), 0.016f);
        Decal(Head, hat, At(0, 0.215f, -0.02f), Vector3.Forward, Outlines.Star(0.075f), stars);
        foreach (var heading in new[] { 115, -125 })
            Decal(Head, hat, At(0, 0.23f, -0.02f), Vector3.FromHeading(heading), Outlines.Star(0.055f), stars);

        // Takes a point of the upright hat, measured from the seat, to where the tilt puts it.
        Vector3 At(float x, float y, float z) => seat + tilt * V(x, y, z);
    }
}
