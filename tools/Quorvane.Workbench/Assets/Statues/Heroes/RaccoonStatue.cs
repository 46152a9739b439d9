/*
 * Builds the raccoon complete, from fixed proportions and colours, with no skin and no ready
 * sculpt. The constructor shapes the head first and passes it to AddFace, which places the
 * features on its surface; ears, body, tail and legs are clays of their own, and the arms are
 * posed last. Colours are laid on after the shaping, and where they overlap the later one wins, so
 * the order of the Patch and Paint calls is part of the design.
 */
namespace Quorvane.Workbench;

/// <summary>The face of the game: a cheerful bandit with his gloves up.</summary>
internal sealed class RaccoonStatue : Statue
{
    private static readonly Color Fur = new(0.58f, 0.57f, 0.62f);
    private static readonly Color Slate = new(0.39f, 0.38f, 0.45f);
    private static readonly Color Mask = new(0.19f, 0.18f, 0.23f);
    private static readonly Color Cream = new(0.98f, 0.96f, 0.92f);
    private static readonly Color Belly = new(0.87f, 0.85f, 0.83f);

    public RaccoonStatue() : base(Proportions(), tailRoot: V(0, 0.32f, -0.18f))
    {
        // The ears are left out of the clay that AddFace measures, so they cannot affect where the
        // features land.
        AddFace(Form(Head, HeadClay(), 0.02f));
        Form(Head, Ears(), 0.016f);
        FitHats(Plan.head + V(0, 0.115f, -0.01f), V(0.42f, 0.24f, 0.39f));

        AddScarf(Form(Body, BodyClay(), 0.034f), V(0, 0.79f, 0.01f), 0.19f, 0.066f);
        Form(Tail, TailClay(), 0.026f);
        Pair(Leg, LegClay(), 0.02f);

        AddArms(0.075f, 0.062f, 0.055f, Fur, Fur);
        AddGloves(size: 1.12f, cell: 0.018f, patterned: true);
        // Seen from a shoulder at z 0 the wrist is about 0.27 away and the arm is 0.38 long, so
        // the elbow is well bent.
        HoldArms(wrist: V(0.34f, 0.59f, 0.22f), elbowPoints: V(0.7f, -0.6f, -0.5f), backFaces: V(1, 0.7f, 0));
    }

    /// <summary>
    /// hipY goes with LegClay: the foot's ball reaches 0.32 below the hip, so the soles are at
    /// height 0. A change to one needs the other.
    /// </summary>
    private static HeroBody Proportions() => new()
    {
        head = V(0, 1.19f, 0.03f),
        hipY = 0.32f,
        hipX = 0.14f,
        neckY = 0.82f,
        shoulderY = 0.7f,
        shoulderX = 0.23f,
        upperArm = 0.19f,
        forearm = 0.19f,
        capeAnchor = V(0, 0.8f, -0.25f),
        eyeRadii = V(0.098f, 0.112f, 0.055f),
        iris = new(0.7f, 0.4f, 0.13f),
        lidCover = 0,
        browColor = Mask,
    };

    private static Clay BodyClay() => new Clay()
        .Ball(V(0, 0.6f, 0), V(0.235f, 0.25f, 0.21f), Fur, 0)
        .Ball(V(0, 0.45f, 0.015f), V(0.275f, 0.21f, 0.245f), Fur, 0.08f)
        .Patch(V(0, 0.5f, 0.22f), V(0.185f, 0.215f, 0.17f), Belly);

    private static Clay LegClay()
    {
        var leg = new Clay()
            .Limb(V(0, 0.02f, 0), V(0.01f, -0.23f, 0), 0.105f, 0.066f, Fur, 0)
            .Ball(V(0.015f, -0.268f, 0.045f), V(0.095f, 0.052f, 0.125f), Fur, 0.035f);
        // The square of toe sets both outer toes back by 0.016, so the middle one leads.
        for (var toe = -1; toe <= 1; toe++)
            leg.Ball(V(0.02f + 0.056f * toe, -0.278f, 0.15f - 0.016f * toe * toe), V(0.034f, 0.038f, 0.045f), Fur, 0.008f);
        // Painted last and by height, so foot, toes and lower shin are dark although they were
        // shaped in Fur.
        return leg.Paint(Mask, p => p.Y < -0.185f);
    }

    /// <summary>It leaves the body below the cape's hem and curls up to one side, where it shows from the front too.</summary>
    private static Clay TailClay()
    {
        // Three dark rings follow from this: they repeat every 28.5 degrees, 1.5 times this value,
        // and lie at about 19 to 32, 48 to 61 and 76 to 90 degrees. Beyond 104.5 the tip is all
        // dark, and below 19 the root stays plain.
        const float RingDegrees = 19;
        // The tail bends round this centre in the upright plane that outward spans. outward is
        // close to length 1, so radii in Around come out nearly true.
        Vector3 curlCenter = V(0.05f, 0.66f, -0.3f), outward = V(0.55f, 0, -0.83f);
        return new Clay()
            .Tube(Fur, 0, (Around(-14, 0.35f).WithX(0), 0.07f), (Around(25, 0.43f), 0.125f), (Around(60, 0.48f), 0.175f),
                (Around(92, 0.52f), 0.17f), (Around(113, 0.6f), 0.1f), (Around(120, 0.69f), 0.042f))
            .Paint(Mask, p =>
            {
                // Undoes Around: it finds a point's angle round the curl, 0 straight below the
                // centre and 90 along outward. The rings therefore follow the bend of the tail and
                // do not run level.
                var degrees = MathF.Atan2(Vector3.Dot(p - curlCenter, outward), curlCenter.Y - p.Y) * Scalar.RadToDeg;
                return degrees > 5.5f * RingDegrees
                    || (degrees > RingDegrees && Scalar.Fract(degrees / RingDegrees / 1.5f + 0.33f) < 0.47f);
            });

        // Gives a point on the curl by angle and distance. The first call, at -14 and 0.35, lands
        // near (0, 0.32, -0.23), just behind the tail's root, and WithX(0) puts it exactly on the
        // middle line.
        Vector3 Around(float degrees, float radius) =>
            curlCenter + radius * (outward * MathF.Sin(degrees * Scalar.DegToRad) + Vector3.Down * MathF.Cos(degrees * Scalar.DegToRad));
    }

    private Clay HeadClay()
    {
        var h = Plan.head;
        var head = new Clay()
            .Ball(h, V(0.44f, 0.39f, 0.4f), Fur, 0)
            .Ball(h + V(0, -0.14f, 0.04f), V(0.46f, 0.23f, 0.34f), Fur, 0.07f)
            .Ball(h + V(0, -0.185f, 0.32f), V(0.2f, 0.145f, 0.16f), Fur, 0.06f)
            .Limb(h + V(0, -0.08f, 0.32f), h + V(0, -0.11f, 0.46f), 0.085f, 0.062f, Fur, 0.05f);

        // Cheek ruffs
        foreach (var s in HeroVisuals.Sides)
        {
            // Ruffs and forelock begin inside the head and are added before the patches, so they
            // take on the face's markings too.
            head.Limb(h + V(0.36f * s, -0.1f, 0.05f), h + V(0.6f * s, -0.1f, 0.01f), 0.125f, 0.026f, Fur, 0.04f);
            head.Limb(h + V(0.34f * s, -0.18f, 0.06f), h + V(0.55f * s, -0.26f, 0.03f), 0.11f, 0.026f, Fur, 0.025f);
        }

        // Forelock
        head.Limb(h + V(0.01f, 0.33f, 0.08f), h + V(-0.03f, 0.47f, 0.12f), 0.07f, 0.024f, Fur, 0.03f);
        head.Limb(h + V(0.04f, 0.33f, 0.05f), h + V(0.09f, 0.44f, 0.06f), 0.06f, 0.022f, Fur, 0.02f);

        // The dark eye patch is nearly as wide as the cream one before it but sits 0.067 lower,
        // which leaves cream above it as a brow. A small patch in the middle joins the two halves
        // of the mask, and the cream muzzle comes last to cover their lower edge.
        return head
            .Patch(h + V(0, -0.25f, 0.22f), V(0.9f, 0.23f, 0.36f), Cream)
            .Patch(h + V(0.22f, 0.055f, 0.32f), V(0.26f, 0.185f, 0.27f), Cream, roll: -24)
            .Patch(h + V(0, 0.1f, 0.36f), V(0.05f, 0.3f, 0.26f), Slate)
            .Patch(h + V(0, 0.26f, -0.04f), V(0.12f, 0.5f, 0.44f), Slate)
            .Patch(h + V(0.3f, -0.02f, -0.26f), V(0.19f, 0.04f, 0.2f), Slate, roll: -8)
            .Patch(h + V(0.3f, -0.14f, -0.22f), V(0.15f, 0.035f, 0.2f), Slate, roll: -8)
            .Patch(h + V(0.245f, -0.012f, 0.3f), V(0.255f, 0.152f, 0.25f), Mask, roll: -22)
            .Patch(h + V(0, 0.035f, 0.4f), V(0.15f, 0.08f, 0.12f), Mask)
            .Patch(h + V(0, -0.2f, 0.42f), V(0.22f, 0.17f, 0.2f), Cream);
    }

    /// <summary>Each a pale rim round a dark hollow.</summary>
    private Clay Ears()
    {
        var (h, ears) = (Plan.head, new Clay());
        foreach (var s in HeroVisuals.Sides)
        {
            var lean = Quaternion.Euler(0, 0, -28 * s);
            ears.Ball(h + V(0.3f * s, 0.3f, -0.03f), V(0.15f, 0.19f, 0.085f), Fur, 0, lean);
            ears.Ball(h + V(0.375f * s, 0.44f, -0.025f), V(0.05f, 0.085f, 0.04f), Fur, 0.06f, lean);
            // The hollow's floor is 0.01 behind the head's middle, while the ear's back is at
            // 0.115.
            ears.CutBall(h + V(0.325f * s, 0.345f, 0.06f), V(0.085f, 0.135f, 0.07f), 0.025f, lean);
        }

        // Slate goes on first and remains only at the back: cream covers all that is further
        // forward than 0.02 behind the head's middle, hollow included, and the dark patch then
        // covers the hollow. Its roll of -28 matches the ear's lean.
        return ears
            .Fill(Slate)
            .Paint(Cream, p => p.Z > h.Z - 0.02f)
            .Patch(h + V(0.32f, 0.335f, 0.05f), V(0.088f, 0.142f, 0.1f), Mask, roll: -28);
    }

    private void AddFace(Clay head)
    {
        // The eyes are set 0.014 back from the surface and slightly inwards, so that they sit in
        // the face and not on it.
        AddEyes(OnFace(head, 0.175f, 0.022f) - V(0.004f, 0, 0.014f), splay: 24, irisSize: 0.6f);
        AddBrows(0.023f, OnFace(head, 0.105f, 0.2f), OnFace(head, 0.18f, 0.215f), OnFace(head, 0.262f, 0.182f));
        AddNose(OnFace(head, 0, -0.095f), 0.07f, Ink);
        AddGrin(head, y: -0.25f, width: 0.1f, depth: 0.085f);
        AddLips(head, noseY: -0.14f, lipY: -0.205f, width: 0.145f);
    }
}
