/*
 * Builds what the hamster's outfits share: head, ears, face, trunk, scarf, tail, legs and gloves.
 * Reshaped alters the sculpt's proportions first, and the private constructor then passes that
 * body to the base as the plan by which the parts are placed. Skull, Trunk and Legs stay open to
 * change after they are built, and an outfit's constructor, which runs after this one, reshapes or
 * recolours them. The sleeves are not added here, so an outfit has to call AddSleeves itself.
 */
namespace Quorvane.Workbench;

/// <summary>The hamster's sculpt with fuller cheeks and a finer face, ready to be dressed.</summary>
internal abstract class HamsterStatue : Statue
{
    private static readonly Color Pink = new(0.97f, 0.6f, 0.64f);

    protected HamsterStatue(SkinDef skin, Color fur, Color pale, Color brows) : this(Reshaped(skin, fur, brows), fur, pale) { }

    private HamsterStatue(HeroVisuals.Sculpt sculpt, Color fur, Color pale) : base(sculpt.body, sculpt.tailAnchor)
    {
        // Comes before AddFace, which finds the places of eyes, nose and teeth on this clay; the
        // cheeks and muzzle are already part of it by then.
        Skull = Form(Head, HeadClay(sculpt.Head(), fur, pale), 0.032f);
        AddEars(fur);
        AddFace();
        FitHats(Plan.head + V(0, 0.09f, -0.01f), V(0.44f, 0.33f, 0.37f));

        Trunk = Form(Body, sculpt.Body().Fill(fur), 0.036f);
        AddScarf(Trunk, V(0, 0.715f, 0.01f), 0.265f, 0.064f);
        if (sculpt.Tail() is { } tail) Detail(Tail, tail.Fill(pale), 0.025f);
        // Fill comes last, so the whole leg turns pink whatever colour the foot was given.
        Legs = sculpt.Leg().Ball(V(0.01f, -0.248f, 0.13f), V(0.1f, 0.056f, 0.14f), fur, 0.03f).Fill(Pink);
        Pair(Leg, Legs, 0.028f);

        AddGloves(size: 0.85f);
        HoldArms(wrist: V(0.49f, 0.47f, 0.22f), elbowPoints: V(0.9f, -0.3f, -0.6f), backFaces: V(0.6f, 0.8f, 0.3f));
    }

    protected Clay Skull { get; }

    protected Clay Trunk { get; }

    /// <summary>
    /// One leg, which Pair uses for both. Its heights are measured from the hip and so are mostly
    /// negative, unlike those of the trunk.
    /// </summary>
    protected Clay Legs { get; }

    protected void AddSleeves(Color upper, Color lower) => AddArms(0.085f, 0.07f, 0.058f, upper, lower);

    /// <summary>The head sits higher than the sculpt's, so that the scarf shows and the mouth is where the game spits from.</summary>
    private static HeroVisuals.Sculpt Reshaped(SkinDef skin, Color fur, Color brows)
    {
        var sculpt = HeroVisuals.SculptFor(HeroLook.Hamster, skin, lookSkin: null);
        var plan = sculpt.body;
        // plan is the sculpt's own body, so these changes travel with the returned sculpt, whose
        // parts are asked for only afterwards.
        plan.head += V(0, 0.08f, 0);
        (plan.shoulderX, plan.shoulderY, plan.upperArm, plan.forearm) = (0.33f, 0.61f, 0.18f, 0.18f);
        (plan.eyeRadii, plan.iris, plan.lidCover) = (V(0.088f, 0.102f, 0.05f), new Color(0.36f, 0.2f, 0.12f), 0);
        (plan.lid, plan.browColor) = (fur, brows);
        plan.capeAnchor = V(0, 0.72f, -0.32f);
        return sculpt;
    }

    private Clay HeadClay(Clay head, Color fur, Color pale)
    {
        var h = Plan.head;
        foreach (var s in HeroVisuals.Sides) head.Ball(h + V(0.29f * s, -0.13f, 0.14f), V(0.24f, 0.19f, 0.22f), fur, 0.05f);
        // Fill levels the colours so far, so the pale patches and the blush have to follow it.
        head.Ball(h + V(0, -0.09f, 0.33f), V(0.15f, 0.12f, 0.12f), fur, 0.05f)
            .Fill(fur)
            .Patch(h + V(0.27f, -0.2f, 0.24f), V(0.33f, 0.2f, 0.3f), pale)
            .Patch(h + V(0, -0.13f, 0.36f), V(0.14f, 0.2f, 0.22f), pale);
        foreach (var s in HeroVisuals.Sides)
            head.PaintBall(h + V(0.33f * s, -0.11f, 0.35f), V(0.075f, 0.05f, 0.08f), Color.Lerp(pale, Pink, 0.7f), soft: 0.04f);
        return head;
    }

    /// <summary>Cups that swallow the sculpt's flat ears.</summary>
    private void AddEars(Color fur)
    {
        var (h, ears) = (Plan.head, new Clay());
        foreach (var s in HeroVisuals.Sides)
        {
            ears.Ball(h + V(0.3f * s, 0.335f, -0.03f), V(0.135f, 0.135f, 0.085f), fur, 0);
            // The ear's front is at 0.055 and the back of this ball at 0.015, so the hollow is
            // 0.04 deep with a solid wall behind it.
            ears.CutBall(h + V(0.305f * s, 0.35f, 0.065f), V(0.082f, 0.082f, 0.05f), 0.02f, Quaternion.Identity);
        }

        Form(Head, ears.Patch(h + V(0.305f, 0.35f, 0.06f), V(0.084f, 0.084f, 0.08f), Pink), 0.02f);
    }

    private void AddFace()
    {
        AddEyes(OnFace(Skull, 0.175f, 0.08f) - V(0.003f, 0, 0.012f), splay: 19, irisSize: 0.66f);
        AddBrows(0.02f, OnFace(Skull, 0.115f, 0.225f), OnFace(Skull, 0.18f, 0.24f), OnFace(Skull, 0.25f, 0.215f));
        AddNose(OnFace(Skull, 0, -0.025f), 0.05f, Pink.Shaded(0.92f));
        AddGrin(Skull, y: -0.152f, width: 0.075f, depth: 0.085f);
        AddLips(Skull, noseY: -0.055f, lipY: -0.105f, width: 0.115f);

        var teeth = new Clay();
        foreach (var s in HeroVisuals.Sides)
            teeth.Block(OnFace(Skull, 0.021f * s, -0.145f) + V(0, 0, 0.003f), V(0.019f, 0.03f, 0.011f), 0.009f, Ivory, 0,
                Quaternion.Euler(18, 0, 0));
        Detail(Head, teeth, 0.007f);
    }
}
