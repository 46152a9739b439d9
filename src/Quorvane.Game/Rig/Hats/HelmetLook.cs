/*
 * Sculpts the three hats and puts them on heroes' heads. Attach clears the old hat, turns the skin
 * into a look number, asks HatFit how a hat sits on this model, and hangs a pivot with the mesh
 * under the head. The sculpting methods work around a head of radius 1 centred at the origin, so
 * fitting a wearer is left to the pivot's position, rotation and scale.
 */
using static Quorvane.ClayLook;
using static Quorvane.HeroVisuals;

namespace Quorvane;

/// <summary>The three hats. Each is sculpted once, on a head of radius 1, and scaled to whoever wears it.</summary>
public static class HelmetLook
{
    public const int NoLook = 0, LeatherLook = 1, KnightLook = 2, CrownLook = 3;

    private const string NodeName = "Helmet";

    /// <summary>
    /// An id that matches no case leaves the head bare, just as a bare-head skin does.
    /// </summary>
    public static int LookOf(SkinDef? hat) => Skins.IsBareHead(hat) ? NoLook : hat.id switch
    {
        "hat.leather" => LeatherLook,
        "hat.knight" => KnightLook,
        "hat.crown" => CrownLook,
        _ => NoLook,
    };

    /// <summary>
    /// Whatever is neither leather nor knight becomes the crown, so NoLook has to be ruled out
    /// beforehand, as Attach does.
    /// </summary>
    public static Mesh Mesh(int look) =>
        Sculpted($"hat.{look}", look switch { LeatherLook => Leather, KnightLook => Knight, _ => Crown }, cell: 0.055f);

    /// <summary>Takes off the hat that the model wears and puts this one on. Null when the head stays bare.</summary>
    public static SceneObject? Attach(HeroRig? rig, SkinDef? hat)
    {
        if (!rig.Exists() || !rig.head.Exists()) return null;
        // Comes before the tests below, so that choosing a bare head also removes the hat worn
        // until now.
        TakeOff(rig.head);

        var look = LookOf(hat);
        if (look == NoLook || rig.ownHeadgear) return null;

        var fit = HatFit.For(rig);
        // The head's centre is given in model space but the pivot hangs under the head, so the
        // inverse rest matrix converts it. The rotation taken from it cancels the head's turn at
        // rest and keeps the hat upright.
        var toHead = HeadRest(rig).Inverted;
        Matrix4x4.Decompose(toHead, out _, out var level, out _);

        var helmet = Pivot(NodeName, rig.head, toHead.MapPoint(rig.shape.head + fit.shift * rig.shape.headRadii));
        helmet.LocalRotation = level * Quaternion.Euler(-fit.tilt, 0, 0);
        // With head radii (0.5, 0.46, 0.47), size 1.06 and tall 1.3, the scale is about (0.53,
        // 0.63, 0.5).
        helmet.LocalScale = rig.shape.headRadii * V(1, fit.tall, 1) * fit.size;
        Part("Mesh", helmet, Mesh(look), Vector3.Zero);
        return helmet;
    }

    /// <summary>From the head's space to the model's, in the pose that the model was made in.</summary>
    public static Matrix4x4 HeadRest(HeroRig rig) =>
        rig.statueHeadRest != default ? rig.statueHeadRest : Matrix4x4.CreateTranslation(rig.shape.HeadOrigin);

    private static void TakeOff(SceneObject head)
    {
        if (head.Find(NodeName) is not { } old) return;

        // It lingers until the frame ends, and must be neither seen nor found again meanwhile.
        old.SetActive(false);
        old.Name = "HelmetOld";
        old.Destroy();
    }

    private static Clay Leather()
    {
        var dark = new Color(0.4f, 0.24f, 0.12f);
        return Skullcap(V(0, 0.08f, -0.02f), V(1.07f, 1.02f, 1.08f), new Color(0.6f, 0.38f, 0.2f))
            // Band, button, seam
            .Ring(V(0, 0.32f, -0.02f), 1.01f, 0.07f, dark, 0.03f, Quaternion.Identity)
            .Ball(V(0, 1.1f, -0.02f), V(0.12f, 0.08f, 0.12f), dark, 0.04f)
            .PaintBall(V(0, 0.8f, 0), V(0.05f, 0.5f, 1.2f), dark, 0.01f);
    }

    private static Clay Knight()
    {
        const int Rivets = 10, PlumeTufts = 7;
        var steel = Gloss(new(0.5f, 0.54f, 0.6f), 0.6f);
        var rim = V(0, 0.33f, -0.02f);
        var helmet = Skullcap(V(0, 0.06f, -0.02f), V(1.09f, 1.06f, 1.1f), Gloss(new(0.74f, 0.78f, 0.84f), 0.75f))
            .Ring(rim, 1.04f, 0.09f, steel, 0.03f, Quaternion.Identity);
        for (var rivet = 0; rivet < Rivets; rivet++)
            helmet.Ball(rim + Vector3.FromHeading(360f * rivet / Rivets) * 1.1f, 0.06f, steel, 0.01f);
        for (var tuft = 0; tuft < PlumeTufts; tuft++)
        {
            // The angle runs from −0.9 to 1.25 radians, so the plume reaches from z ≈ −0.49 at the
            // back to 0.59 in front.
            var (sin, cos) = MathF.SinCos(2.15f * tuft / (PlumeTufts - 1) - 0.9f);
            helmet.Ball(V(0, 0.95f + 0.35f * cos, 0.62f * sin), V(0.1f, 0.2f, 0.16f), new Color(0.86f, 0.18f, 0.22f), 0.08f);
        }

        return helmet;
    }

    private static Clay Crown()
    {
        const int Spikes = 5;
        var gold = Gloss(new(1, 0.8f, 0.22f), 0.85f);
        Color ruby = Gloss(new(0.9f, 0.12f, 0.22f), 0.8f), sapphire = Gloss(new(0.2f, 0.42f, 0.95f), 0.8f);
        var crown = new Clay()
            .Ring(V(0, 0.8f, 0), 0.6f, 0.13f, gold, 0, Quaternion.Identity)
            .Ring(V(0, 0.92f, 0), 0.6f, 0.11f, gold, 0.05f, Quaternion.Identity);
        // The spikes stand 72° apart. Rubies go to the even ones, so the neighbours 4 and 0 both
        // bear one.
        for (var spike = 0; spike < Spikes; spike++)
        {
            var outward = Vector3.FromHeading(360f * spike / Spikes);
            crown.Limb((outward * 0.6f).WithY(0.95f), (outward * 0.66f).WithY(1.35f), 0.13f, 0.035f, gold, 0.05f)
                .Ball((outward * 0.66f).WithY(1.4f), 0.08f, gold, 0.02f)
                .Ball((outward * 0.71f).WithY(0.86f), 0.075f, spike % 2 == 0 ? ruby : sapphire, 0.01f);
        }

        return crown;
    }

    /// <summary>What is left of an ellipsoid above the brow.</summary>
    private static Clay Skullcap(Vector3 center, Vector3 radii, Color color) =>
        new Clay().Ball(center, radii, color, 0).CutBlock(V(0, -0.95f, 0), V(2, 1.25f, 2), 0, 0.02f, Quaternion.Identity);
}
