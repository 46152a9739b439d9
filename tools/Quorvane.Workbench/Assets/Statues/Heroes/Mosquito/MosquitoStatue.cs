/*
 * Builds the mosquito that its outfits share, on a plan whose proportions are largely reset by
 * Proportions. The constructor shapes the skull before the face that goes on it, then thorax,
 * abdomen, legs and arms. Skull, Thorax and Abdomen are kept so that an outfit's constructor,
 * which runs later, can repaint them. Antennae and the room for hats are not set here: an outfit
 * calls AddAntennae and FitHats itself.
 */
namespace Quorvane.Workbench;

/// <summary>
/// The mosquito under all its outfits: huge eyes, a needle of a nose, long legs and a striped abdomen. The game adds the wings.
/// </summary>
internal abstract class MosquitoStatue : Statue
{
    /// <summary>
    /// AlongAbdomen measures between these two ends, and the base also takes the root as the place
    /// where the tail joins.
    /// </summary>
    private static readonly Vector3 AbdomenRoot = V(0, 0.72f, -0.1f), AbdomenTip = V(0, 0.3f, -0.72f);

    protected MosquitoStatue(SkinDef skin, Color face, Color iris, Color boots) : base(Proportions(skin, face, iris), AbdomenRoot)
    {
        var h = Plan.head;
        var skull = new Clay()
            .Ball(h, Plan.headRadii, face, 0)
            .Ball(h + V(0, -0.13f, 0.06f), V(0.27f, 0.17f, 0.24f), face, 0.05f);
        Skull = Form(Head, skull, 0.026f);
        AddFace(skin);

        Thorax = new Clay()
            .Ball(V(0, 0.87f, 0), V(0.2f, 0.17f, 0.18f), skin.main, 0)
            .Ball(V(0, 0.73f, 0), V(0.165f, 0.13f, 0.155f), skin.main, 0.05f);
        AddScarf(Form(Body, Thorax, 0.022f), V(0, 1.01f, 0.02f), 0.13f, 0.052f);
        Abdomen = Form(Tail, AbdomenClay(skin), 0.028f);
        Mark("WingR", V(0.11f, 0.95f, -0.15f));

        // Outfits cannot reach this clay afterwards, so the colour of the boots has to come in
        // through the constructor.
        Pair(Leg, LegClay(skin, boots), 0.02f);
        AddArms(0.05f, 0.04f, 0.036f, skin.main, skin.main);
        AddGloves(size: 0.72f);
        // Seen from a shoulder at z 0 the wrist is about 0.32 away, while the arm is 0.42 long, so
        // the elbow has to bend and needs a direction.
        HoldArms(wrist: V(0.33f, 0.74f, 0.22f), elbowPoints: V(0.8f, -0.4f, -0.6f), backFaces: V(1, 0.8f, 0));
    }

    protected Clay Skull { get; }

    protected Clay Thorax { get; }

    protected Clay Abdomen { get; }

    /// <summary>
    /// Worked out from the plan, so it moves with the head: with that at (0, 1.31, 0.05) the tip is
    /// at (0, 1.14, 0.83).
    /// </summary>
    protected Vector3 NeedleTip => Plan.head + V(0, -0.17f, 0.78f);

    /// <summary>How far along the abdomen a point is: 0 at its root, 1 at its tip.</summary>
    protected static float AlongAbdomen(Vector3 p) =>
        Vector3.Dot(p - AbdomenRoot, AbdomenTip - AbdomenRoot) / (AbdomenTip - AbdomenRoot).LengthSquared();

    protected void AddAntennae(Color stalk, Color knob)
    {
        var (h, antennae) = (Plan.head, new Clay());
        foreach (var s in HeroVisuals.Sides)
        {
            var tip = h + V(0.27f * s, 0.55f, 0.1f);
            antennae.Tube(stalk, 0, (h + V(0.1f * s, 0.24f, -0.04f), 0.022f), (h + V(0.15f * s, 0.45f, -0.03f), 0.016f), (tip, 0.014f));
            antennae.Ball(tip, 0.042f, Gloss(knob, 0.4f), 0);
        }

        Detail(Head, antennae, 0.014f);
    }

    private static HeroBody Proportions(SkinDef skin, Color face, Color iris)
    {
        // Only the sculpt's body is used, not its clays. What is not set below, such as hipY,
        // keeps the sculpt's value. Hair and caps are sized from headRadii, so they follow a
        // change made here.
        var plan = HeroVisuals.SculptFor(HeroLook.Mosquito, skin, lookSkin: null).body;
        (plan.head, plan.headRadii, plan.neckY) = (V(0, 1.31f, 0.05f), V(0.33f, 0.29f, 0.29f), 1.03f);
        (plan.hipX, plan.shoulderX, plan.shoulderY, plan.upperArm, plan.forearm) = (0.1f, 0.19f, 0.92f, 0.21f, 0.21f);
        (plan.eyeRadii, plan.iris, plan.lid, plan.lidCover) = (V(0.135f, 0.15f, 0.11f), iris, face.Shaded(0.8f), 0.24f);
        plan.browColor = Ink;
        plan.capeAnchor = V(0, 0.99f, -0.17f);
        return plan;
    }

    /// <summary>
    /// The stripes repeat every 1/5.5 of the abdomen's length and take up 0.4 of each step: 0.18 to
    /// 0.25, 0.36 to 0.44 and so on, five in all. The limit of 0.15 keeps the first step, at the
    /// root, plain.
    /// </summary>
    private static Clay AbdomenClay(SkinDef skin) => new Clay()
        .Ball((AbdomenRoot + AbdomenTip) / 2 + V(0, 0.02f, 0.03f), V(0.185f, 0.175f, 0.32f), skin.main, 0,
            Quaternion.Look(AbdomenTip - AbdomenRoot))
        .Limb(V(0, 0.41f, -0.56f), AbdomenTip, 0.09f, 0.028f, skin.main, 0.05f)
        .Limb(AbdomenRoot, V(0, 0.62f, -0.24f), 0.08f, 0.09f, skin.main, 0.04f)
        .Paint(skin.accent, p => AlongAbdomen(p) > 0.15f && Scalar.Fract(AlongAbdomen(p) * 5.5f) < 0.4f);

    private static Clay LegClay(SkinDef skin, Color boots)
    {
        Vector3 knee = V(0.08f, -0.29f, 0.09f), ankle = V(0.07f, -0.6f, -0.01f);
        // Fill levels the colours of the pieces, and stripes and boot are then picked by height
        // from the hip. The boot's clay begins at about -0.52 and its colour at -0.53, so the edge
        // of the colour falls on the boot. In the stripes' pattern "and" binds tighter than "or",
        // which gives two separate bands.
        return new Clay()
            .Limb(default, knee, 0.062f, 0.036f, skin.main, 0)
            .Limb(knee, ankle, 0.036f, 0.032f, skin.main, 0.01f)
            .Ball(knee, 0.048f, skin.main, 0.015f)
            .Limb(ankle + V(0, 0.03f, 0.005f), ankle + V(0, -0.04f, 0), 0.05f, 0.052f, boots, 0.01f)
            .Ball(V(0.08f, -0.648f, 0.06f), V(0.07f, 0.052f, 0.125f), boots, 0.03f)
            .Fill(skin.main)
            .Paint(skin.accent, p => p.Y is < -0.37f and > -0.41f or < -0.45f and > -0.49f)
            .Paint(Gloss(boots, 0.3f), p => p.Y < -0.53f);
    }

    private void AddFace(SkinDef skin)
    {
        var h = Plan.head;
        AddEyes(h + V(0.14f, 0.035f, 0.215f), splay: 20, irisSize: 0.44f, lidSlant: 13);
        AddBrows(0.022f, h + V(0.055f, 0.185f, 0.245f), h + V(0.14f, 0.218f, 0.205f), h + V(0.235f, 0.195f, 0.145f));

        // The colours go by how far forward a point is: a ring 0.42 to 0.46 in front of the head's
        // middle, and skin.trim on the last 0.15 before the tip.
        var needle = new Clay()
            .Tube(skin.main, 0, (h + V(0, -0.1f, 0.25f), 0.066f), (h + V(0, -0.095f, 0.42f), 0.036f), (NeedleTip, 0.013f))
            .Paint(skin.accent, p => p.Z - h.Z is > 0.42f and < 0.46f)
            .Paint(Gloss(skin.trim, 0.5f), p => p.Z > NeedleTip.Z - 0.15f);
        Detail(Head, needle, 0.012f);
        AddGrin(Skull, y: -0.222f, width: 0.115f, depth: 0.062f);
        // The line rises from -0.204 in the middle to -0.162 at the corner and so stays above the
        // grin at -0.222.
        AddFaceLines(Skull, 0.008f, (0, -0.204f), (0.07f, -0.203f), (0.12f, -0.19f), (0.155f, -0.162f));
    }
}
