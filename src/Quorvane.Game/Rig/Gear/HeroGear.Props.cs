/*
 * Turns a shot's spec into a small mesh and the scale at which to hold it. Prop takes apples from
 * HedgehogLook and has the other shapes sculpted from the clay that PropClay returns. PropClay
 * makes the simplest shapes in place and leaves the rest to a builder each. The shot's radius does
 * not touch the mesh and enters only through PropScale.
 */
using static Quorvane.ClayLook;
using static Quorvane.HeroVisuals;

namespace Quorvane;

// Props: the small model of a shot, which a hero holds while winding up.
public static partial class HeroGear
{
    /// <summary>About how large a prop is before <see cref="PropScale"/>.</summary>
    public const float PropRadius = 0.12f;

    /// <summary>The radius of the shot whose prop is held at its own size.</summary>
    private const float UnscaledShotRadius = 0.2f;

    private const float MinPropScale = 0.8f;
    private const float MaxPropScale = 1.7f;

    /// <summary>
    /// The key needs only shape and colour because PropClay reads nothing else of the spec. A
    /// builder that came to depend on another field would need it in the key too, or different
    /// shots would share one mesh.
    /// </summary>
    public static Mesh Prop(BombSpec spec) => spec.shape == BombShape.Apple
        ? HedgehogLook.AppleMesh()
        : Sculpted($"prop.{spec.shape}.{spec.color.HexRgb}", () => PropClay(spec), cell: 0.022f);

    /// <summary>
    /// A shot of radius 0.25 is held at 0.25 / 0.2 = 1.25. Radii under 0.16 stay at 0.8, and those
    /// over 0.34 at 1.7.
    /// </summary>
    public static float PropScale(BombSpec spec) => Scalar.Clamp(spec.bombRadius / UnscaledShotRadius, MinPropScale, MaxPropScale);

    /// <summary>
    /// An apple would fall to the last arm here and come out as a bomb, so Prop has to catch it
    /// first. The horseshoe is iron whatever the spec's colour.
    /// </summary>
    public static Clay PropClay(BombSpec spec) => spec.shape switch
    {
        BombShape.Nut => NutClay(spec.color),
        BombShape.Log => LogClay(spec.color),
        BombShape.Pebble => new Clay().Ball(Vector3.Zero, V(0.085f, 0.062f, 0.075f), Gloss(spec.color, 0.15f), 0),
        BombShape.Snowball => SnowballClay(Gloss(spec.color, 0.25f)),
        BombShape.Bag => BagClay(spec.color),
        BombShape.Stink => StinkPouchClay(spec.color),
        BombShape.Sting => new Clay().Ball(Vector3.Zero, 0.03f, spec.color, 0),
        BombShape.Rapier or BombShape.Bamboo or BombShape.Bone => new Clay().Ball(Vector3.Zero, 0.02f, spec.color, 0),
        BombShape.Venom => DropClay(Gloss(spec.color, 0.7f)),
        BombShape.Banana => BananaClay(Gloss(spec.color, 0.35f)),
        BombShape.Horseshoe => new Clay().Ring(Vector3.Zero, 0.09f, 0.022f, BullLook.Iron, 0, AroundZ),
        _ => BombClay(spec.color),
    };

    private static Clay NutClay(Color color) => new Clay()
        .Ball(V(0, -0.015f, 0), V(0.065f, 0.08f, 0.065f), Gloss(color, 0.3f), 0)
        // Cap and stalk
        .Ball(V(0, 0.045f, 0), V(0.073f, 0.036f, 0.073f), Palette.Shade(color, 0.6f), 0.012f)
        .Limb(V(0, 0.07f, 0), V(0.012f, 0.1f, 0), 0.012f, 0.009f, Palette.Shade(color, 0.5f), 0.01f);

    /// <summary>
    /// The rounded ends reach 0.17 + 0.072 = 0.242 along z, so paint beyond 0.2 falls on them and
    /// leaves the knot near the middle alone.
    /// </summary>
    private static Clay LogClay(Color bark) => new Clay()
        .Limb(V(0, 0, -0.17f), V(0, 0, 0.17f), 0.072f, 0.072f, bark, 0)
        // Knot and sawn ends
        .Ball(V(0.05f, 0.02f, 0.02f), V(0.03f, 0.03f, 0.05f), Palette.Shade(bark, 0.85f), 0.02f)
        .PaintWith((p, color) => MathF.Abs(p.Z) > 0.2f ? Color.Lerp(color, Palette.Shade(bark, 1.55f), 0.85f) : color);

    private static Clay SnowballClay(Color snow) => new Clay()
        .Ball(Vector3.Zero, 0.11f, snow, 0)
        .Ball(V(0.05f, 0.05f, 0.03f), 0.06f, snow, 0.03f);

    private static Clay BagClay(Color cloth) => new Clay()
        .Ball(V(0, -0.01f, 0), PropRadius, cloth, 0)
        // Neck and tie
        .Limb(V(0, 0.09f, 0), V(0, 0.13f, 0), 0.04f, 0.03f, Palette.Shade(cloth, 0.6f), 0.02f)
        .Ball(V(0, 0.15f, 0), V(0.05f, 0.025f, 0.05f), cloth, 0.015f);

    private static Clay StinkPouchClay(Color color) => new Clay()
        .Ball(V(0, -0.01f, 0), 0.1f, Gloss(color, 0.5f), 0)
        // Neck and string
        .Limb(V(0, 0.07f, 0), V(0, 0.13f, 0), 0.04f, 0.035f, Palette.Shade(color, 0.7f), 0.02f)
        .Ball(V(0, 0.145f, 0), V(0.04f, 0.025f, 0.04f), new Color(0.6f, 0.42f, 0.25f), 0.015f);

    private static Clay DropClay(Color venom) => new Clay()
        .Ball(V(0, -0.01f, 0), 0.075f, venom, 0)
        .Limb(V(0, 0.03f, 0), V(0, 0.11f, 0), 0.05f, 0.012f, venom, 0.03f);

    /// <summary>
    /// The second and third limbs start at the point and radius where the one before stopped. A
    /// joint has to move in both places, or the curve breaks.
    /// </summary>
    private static Clay BananaClay(Color peel) => new Clay()
        .Limb(V(-0.1f, 0, -0.04f), V(-0.03f, 0.02f, 0.04f), 0.032f, 0.036f, peel, 0)
        .Limb(V(-0.03f, 0.02f, 0.04f), V(0.05f, 0.02f, 0.04f), 0.036f, 0.034f, peel, 0)
        .Limb(V(0.05f, 0.02f, 0.04f), V(0.11f, -0.01f, -0.02f), 0.034f, 0.028f, peel, 0)
        // Tips
        .Ball(V(-0.105f, -0.005f, -0.05f), 0.02f, PeelLook.TipColor, 0.01f)
        .Ball(V(0.115f, -0.015f, -0.03f), 0.018f, PeelLook.TipColor, 0.01f);

    /// <summary>
    /// The collar starts at 0.11, just inside the ball's top at 0.125, and the fuse starts where
    /// the collar ends, so a larger ball needs both moved up.
    /// </summary>
    private static Clay BombClay(Color color) => new Clay()
        .Ball(Vector3.Zero, 0.125f, Gloss(color, 0.55f), 0)
        // Collar, fuse, spark
        .Limb(V(0, 0.11f, 0), V(0, 0.15f, 0), 0.035f, 0.035f, new Color(0.55f, 0.55f, 0.6f), 0.01f)
        .Limb(V(0, 0.15f, 0), V(0.03f, 0.2f, 0), 0.012f, 0.01f, new Color(0.5f, 0.35f, 0.2f), 0.005f)
        .Ball(V(0.033f, 0.205f, 0), 0.022f, Gloss(new(1, 0.75f, 0.2f), 0.6f), 0.005f);
}
