/*
 * Sculpts a hero's face and fastens it to the rig's head. Face gets each mesh through ClayLook
 * under a name made from the hero's key, finds each feature's place by casting a ray from b.head
 * through the head's clay, and stores eyes, brows and mouth on the rig. Lid, Mouth and CommonBrow
 * only shape clay in the feature's own space, with +z pointing out of the head.
 */
namespace Quorvane;

// The face of a clay hero: eyes, lids, brows and mouth, each its own object, set where a ray from the head's centre leaves the head.
public static partial class HeroVisuals
{
    private const float CommonBrowCell = 0.012f;
    private const float MouthCell = 0.007f;

    /// <summary>The share of its depth by which an eye sinks into the head.</summary>
    private const float EyeSink = 0.45f;

    private static readonly Color MouthLine = new(0.2f, 0.08f, 0.08f);

    /// <summary>
    /// The key names the cached meshes, so bodies that differ in a face value need different keys.
    /// browCell serves only a hero's own brow; the common one has a fixed cell. A feature is left
    /// off where its ray finds no surface.
    /// </summary>
    public static void Face(HeroRig rig, Clay headClay, HeroBody b, string key, Clay? ownBrow, float browCell, int refine, float lidCell)
    {
        var eyeMesh = ClayLook.Cached(key + ".eye", () => EyeMesh(b));
        var lidMesh = b.lidCover > 0 ? ClayLook.Sculpted(key + ".lid", () => Lid(b), lidCell, refine: refine) : null;
        var browMesh = ownBrow is null
            ? ClayLook.Sculpted(key + ".brow", () => CommonBrow(b), CommonBrowCell)
            : ClayLook.Sculpted(key + ".brow", () => ownBrow, browCell, refine: refine);
        (rig.eyeL, rig.browL) = AddEyeAndBrow(-1);
        (rig.eyeR, rig.browR) = AddEyeAndBrow(1);

        if (b.mouth == MouthStyle.None || SpotTowards(b.mouthAt) is not { } mouthSpot) return;
        var mouthMesh = ClayLook.Sculpted(key + ".mouth", () => Mouth(b), MouthCell);
        rig.mouth = Set("Mouth", mouthMesh, mouthSpot, lift: -0.01f, roll: b.mouth == MouthStyle.Smirk ? -10 : 0);

        (SceneObject? Eye, SceneObject? Brow) AddEyeAndBrow(int side)
        {
            var eyeAt = b.eyeAt * V(side, 1, 1);
            if (SpotTowards(eyeAt) is not { } eyeSpot) return default;
            // The dome is eyeRadii.Z deep, so 55% of that depth stays outside the head.
            var eye = Set(Sided("Eye", side), eyeMesh, eyeSpot, lift: -EyeSink * b.eyeRadii.Z, roll: 0);
            if (lidMesh is not null) AddMesh("Lid", eye, lidMesh).LocalRotation = Quaternion.Euler(0, 0, 9 * side);

            if (SpotTowards(eyeAt + V(0.01f * side, b.browLift, -0.02f)) is not { } browSpot) return default;
            var brow = Set(Sided("Brow", side), browMesh, browSpot, lift: 0.006f, roll: -8 * side);
            // The brow is modelled for the right side, its thick end towards the nose; the left
            // one is flipped in x, and its roll changes sign to match.
            brow.LocalScale = V(side, 1, 1);
            return (eye, brow);
        }

        (Vector3 Point, Vector3 Normal)? SpotTowards(Vector3 target) =>
            headClay.SurfacePoint(b.head, target - b.head, out var point, out var normal) ? (point, normal) : null;

        SceneObject Set(string name, Mesh mesh, (Vector3 Point, Vector3 Normal) spot, float lift, float roll)
        {
            // The spot is in the coordinates of the whole body, while the head joint has its zero
            // at HeadOrigin.
            var feature = ClayLook.Part(name, rig.head, mesh, spot.Point + spot.Normal * lift - b.HeadOrigin).Node;
            feature.LocalRotation = Quaternion.Look(spot.Normal) * Quaternion.Euler(0, 0, roll);
            return feature;
        }
    }

    /// <summary>Covers the eye from a little above its top down to the cover line.</summary>
    public static Clay Lid(HeroBody b)
    {
        var eye = b.eyeRadii;
        // A cover of 0 puts the edge at the eye's top, 0.5 at its middle and 1 at its bottom. With
        // 0.25 the edge is at 0.5 eye.Y and half is 0.325 eye.Y, so the lid reaches from there up
        // to 1.15 eye.Y.
        var edge = eye.Y * (1 - 2 * b.lidCover);
        var half = (1.15f * eye.Y - edge) / 2;
        var rounding = MathF.Min(0.8f * eye.Z, 0.9f * half);
        return new Clay()
            .Block(V(0, edge + half, 0.35f * eye.Z), V(1.12f * eye.X, half, 0.85f * eye.Z), rounding, b.lid, 0, Quaternion.Identity);
    }

    /// <summary>
    /// MouthStyle.None would get the default smile here, so Face has to leave before it asks for a
    /// mouth. The grin is an ellipsoid with its upper half cut away.
    /// </summary>
    public static Clay Mouth(HeroBody b)
    {
        var w = b.mouthWidth;
        // Each arc's centre lies one radius above or below zero, so the curve passes the mouth's
        // spot; the half turn moves it from the top of the circle to the bottom, which lifts the
        // corners.
        var cornersUp = Quaternion.Euler(0, 0, 180);
        return b.mouth switch
        {
            MouthStyle.Smirk => new Clay()
                .Arc(V(0.012f, 0.55f * w, 0), 0.55f * w, 0.011f, 48, MouthLine, 0, cornersUp)
                .Ball(V(0.47f * w, 0.17f * w, 0), 0.013f, MouthLine, 0.006f),
            MouthStyle.Grin => new Clay()
                .Ball(Vector3.Zero, V(0.5f * w, 0.38f * w, 0.026f), new Color(0.32f, 0.08f, 0.1f), 0)
                .CutBlock(V(0, 0.3f * w, 0), V(w, 0.3f * w, 0.1f), 0.004f, 0.006f, Quaternion.Identity)
                .PaintBall(V(0, -0.22f * w, 0.024f), V(0.27f * w, 0.13f * w, 0.03f), new Color(0.95f, 0.45f, 0.5f), 0.004f),
            MouthStyle.Frown => new Clay().Arc(V(0, -0.9f * w, 0), 0.9f * w, 0.012f, 30, MouthLine, 0, Quaternion.Identity),
            _ => new Clay().Arc(V(0, 0.6f * w, 0), 0.6f * w, 0.012f, 52, MouthLine, 0, cornersUp),
        };
    }

    private static Clay CommonBrow(HeroBody b) => new Clay()
        .Limb(V(-0.075f, -0.012f, 0), V(0.07f, 0.014f, 0), 0.031f, 0.022f, b.browColor, 0)
        .Ball(V(-0.07f, -0.012f, 0), V(0.035f, 0.03f, 0.028f), b.browColor, 0.02f);
}
