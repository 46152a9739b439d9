/*
 * Builds the body that the skunk looks share: head, eyes, trunk, scarf, tail, legs and gloves.
 * Reshaped alters the sculpt's plan first, the base constructor receives it, and the private
 * constructor then forms the clays. Skull, Trunk, Plume and Legs stay available so that a derived
 * constructor can repaint, enlarge or measure them. Sleeves and the bare face are left for that
 * constructor to add.
 */
namespace Quorvane.Workbench;

/// <summary>The skunk's sculpt with a fuller plume and a finer face, ready to be dressed. No hat is ever put on these.</summary>
internal abstract class SkunkStatue : Statue
{
    protected SkunkStatue(SkinDef skin) : this(Reshaped(skin), skin.accent) { }

    /// <summary>
    /// The order matters: the eyes are placed on the finished Skull, and the scarf's ends are laid
    /// on Trunk as it is at that moment. A hem added later by a derived look doesn't move them.
    /// </summary>
    private SkunkStatue(HeroVisuals.Sculpt sculpt, Color stripe) : base(sculpt.body, sculpt.tailAnchor)
    {
        var fur = Plan.fur;
        Skull = Form(Head, HeadClay(sculpt.Head(), fur, stripe), 0.03f);
        AddEyes(OnFace(Skull, 0.16f, 0.065f) - V(0.004f, 0, 0.012f), splay: 23, irisSize: 0.58f);
        FitHats(Plan.head, Plan.headRadii);

        Trunk = Form(Body, sculpt.Body().Fill(fur), 0.036f);
        AddScarf(Trunk, V(0, 0.745f, 0.015f), 0.235f, 0.062f);
        Plume = Form(Tail, PlumeClay(sculpt.tailAnchor, fur, stripe), 0.038f);
        Legs = sculpt.Leg().Ball(V(0.01f, -0.248f, 0.12f), V(0.095f, 0.056f, 0.14f), fur, 0.03f).Fill(fur);
        Pair(Leg, Legs, 0.028f);

        AddGloves(size: 0.82f);
        HoldArms(wrist: V(0.46f, 0.49f, 0.21f), elbowPoints: V(0.9f, -0.3f, -0.6f), backFaces: V(0.6f, 0.8f, 0.3f));
    }

    protected Clay Skull { get; }

    protected Clay Trunk { get; }

    protected Clay Plume { get; }

    protected Clay Legs { get; }

    /// <summary>
    /// This constructor gives the statue gloves but no arms, so a look calls this once, in its
    /// coat's colour or the fur's.
    /// </summary>
    protected void AddSleeves(Color color) => AddArms(0.08f, 0.066f, 0.056f, color, color);

    /// <summary>Brows, nose, smile and ears: all that a mask and a hat would hide.</summary>
    protected void AddBareFace(Color nose, Color innerEar)
    {
        AddBrows(0.019f, OnFace(Skull, 0.1f, 0.205f), OnFace(Skull, 0.165f, 0.222f), OnFace(Skull, 0.23f, 0.195f));
        AddNose(OnFace(Skull, 0, -0.045f), 0.056f, nose);
        AddGrin(Skull, y: -0.165f, width: 0.07f, depth: 0.065f);
        AddLips(Skull, noseY: -0.08f, lipY: -0.128f, width: 0.11f);

        var (h, ears) = (Plan.head, new Clay());
        foreach (var s in HeroVisuals.Sides)
        {
            ears.Ball(h + V(0.26f * s, 0.315f, -0.03f), V(0.125f, 0.13f, 0.088f), Plan.fur, 0);
            ears.CutBall(h + V(0.27f * s, 0.335f, 0.07f), V(0.072f, 0.075f, 0.045f), 0.02f, Quaternion.Identity);
        }

        // Patch mirrors itself across x = 0, so one call after the loop paints both hollows. It
        // reaches deeper in z than the cut, 0.07 against 0.045, to colour the hollow's floor.
        Form(Head, ears.Patch(h + V(0.27f, 0.335f, 0.06f), V(0.072f, 0.075f, 0.07f), innerEar), 0.022f);
    }

    /// <summary>The head sits higher than the sculpt's, so that the scarf shows, and the fur is lighter, so that its forms do.</summary>
    private static HeroVisuals.Sculpt Reshaped(SkinDef skin)
    {
        var sculpt = HeroVisuals.SculptFor(HeroLook.Skunk, skin, lookSkin: null);
        var plan = sculpt.body;
        // Face, ears and hats are placed relative to this point, so they rise with it.
        plan.head += V(0, 0.1f, 0);
        (plan.shoulderX, plan.shoulderY, plan.upperArm, plan.forearm) = (0.3f, 0.63f, 0.18f, 0.18f);
        plan.fur = skin.main.Shaded(1.25f);
        (plan.eyeRadii, plan.iris, plan.lidCover) = (V(0.088f, 0.102f, 0.05f), skin.trim.Shaded(0.8f), 0);
        plan.capeAnchor = V(0, 0.75f, -0.3f);
        return sculpt;
    }

    /// <summary>
    /// The stripe's half-width grows with height above the root, from 0.045 towards 0.145 at 0.6.
    /// Derived looks find the stripe by comparing paint with skin.accent, so it must keep exactly
    /// that colour here.
    /// </summary>
    private static Clay PlumeClay(Vector3 root, Color fur, Color stripe) => new Clay()
        .Tube(fur, 0,
            (root + V(0, 0, 0.04f), 0.1f), (root + V(0, 0.17f, -0.25f), 0.17f), (root + V(0, 0.5f, -0.39f), 0.255f),
            (root + V(0, 0.81f, -0.46f), 0.25f), (root + V(0, 0.93f, -0.68f), 0.15f), (root + V(0, 0.85f, -0.88f), 0.045f))
        .Paint(stripe, p => MathF.Abs(p.X) < 0.045f + 0.1f * Scalar.Smooth((p.Y - root.Y) / 0.6f));

    /// <summary>
    /// Reads Plan.head, so it can run only after the base constructor. Fill removes the sculpt's
    /// own colours, hence the markings come last. The stripe is narrow in front and widens
    /// backwards; in front of the head's centre it stops 0.05 below it, leaving the muzzle to the
    /// patches.
    /// </summary>
    private Clay HeadClay(Clay head, Color fur, Color stripe)
    {
        var h = Plan.head;
        foreach (var s in HeroVisuals.Sides)
        {
            head.Ball(h + V(0.2f * s, -0.13f, 0.1f), V(0.22f, 0.17f, 0.22f), fur, 0.05f);
            head.Limb(h + V(0.32f * s, -0.12f, 0.06f), h + V(0.5f * s, -0.17f, 0.03f), 0.1f, 0.028f, fur, 0.03f);
        }

        return head.Fill(fur)
            .Patch(h + V(0.2f, -0.22f, 0.25f), V(0.36f, 0.165f, 0.3f), stripe)
            .Patch(h + V(0, -0.12f, 0.4f), V(0.16f, 0.14f, 0.18f), stripe)
            .Paint(stripe, p => MathF.Abs(p.X) < 0.03f + 0.11f * Scalar.Smooth((h.Z + 0.4f - p.Z) / 0.45f)
                && (p.Y > h.Y - 0.05f || p.Z < h.Z));
    }
}
