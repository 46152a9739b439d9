/*
 * Sculpts the weapon that a skin puts in the hand, and the bone, bamboo and needle that are
 * thrown. Weapon picks the builder by style but keys the mesh by skin alone, so a skin has to keep
 * to one style. BoneClay serves both the held and the thrown bone, and Bamboo both the staff and
 * the flying cane. Bow and slingshot stand along y, while the other pieces lie along z. The public
 * sizes and tips describe the sculpted shapes, so they must change together.
 */
using static Quorvane.ClayLook;
using static Quorvane.HeroVisuals;

namespace Quorvane;

// The weapons in the hand, and those that fly whole.
public static partial class HeroGear
{
    /// <summary>
    /// Runs from the piece's origin, inside the grip, to the end of the blade, which itself starts
    /// at 0.06.
    /// </summary>
    public const float RapierLength = 0.62f;
    public const float BowRadius = 0.4f;

    /// <summary>Degrees from the grip to either tip.</summary>
    public const float BowHalfAngle = 55;

    public const float BoneHalf = 0.32f;
    /// <summary>
    /// Leaves out the rounded ends, which add the radius: a plain staff reaches 0.62 + 0.034 =
    /// 0.654.
    /// </summary>
    public const float StaffHalf = 0.62f;
    public const float StaffRadius = 0.034f;

    private const float AngryStaffRadius = 0.0442f;
    private const float BambooJointSpacing = 0.24f;

    /// <summary>Where the rapier sits in the hand.</summary>
    public static readonly Vector3 RapierGrip = new(0, -0.115f, 0.02f);

    /// <summary>
    /// The end of BowClay's arc, worked out by hand: y = 0.4 * sin 55° = 0.3277 and z = 0.4 * cos
    /// 55° - 0.4 = -0.1706. A change to BowRadius or BowHalfAngle needs new numbers here, or the
    /// tips come away from the wood.
    /// </summary>
    public static readonly Vector3 BowTipTop = new(0, 0.32766083f, -0.17056942f);
    /// <summary>
    /// Has to stay below BowTipTop, because static fields are set in the order they are written.
    /// </summary>
    public static readonly Vector3 BowTipBottom = BowTipTop.WithY(-BowTipTop.Y);
    /// <summary>
    /// Lies just beyond the fork's end at (-0.075, 0.14) in SlingshotClay, so the two move
    /// together.
    /// </summary>
    public static readonly Vector3 SlingTipLeft = new(-0.078f, 0.15f, 0);
    public static readonly Vector3 SlingTipRight = new(0.078f, 0.15f, 0);

    /// <summary>Stands a ring up, so that it goes round the z axis.</summary>
    private static readonly Quaternion AroundZ = Quaternion.Euler(90, 0, 0);

    /// <summary>A style without a weapon of its own gets the slingshot.</summary>
    public static Mesh Weapon(SkinDef skin, GearStyle style) => style switch
    {
        GearStyle.Bow => Sculpted(KeyOf(skin), () => BowClay(skin), cell: 0.014f),
        GearStyle.Rapier => Sculpted(KeyOf(skin), () => RapierClay(skin), cell: 0.015f),
        GearStyle.Staff => Sculpted(KeyOf(skin), () => StaffClay(skin), cell: 0.028f),
        GearStyle.Bone => Sculpted(KeyOf(skin), () => HeldBoneClay(skin), cell: 0.03f),
        _ => Sculpted(KeyOf(skin), () => SlingshotClay(skin), cell: 0.012f),
    };

    public static Mesh ThrownBoneMesh() =>
        Sculpted("bulldog.bone", () => BoneClay(Gloss(new(0.97f, 0.95f, 0.9f), 0.15f), gem: null), cell: 0.028f);

    public static Mesh BambooMesh() => Sculpted("panda.bamboo", () => Bamboo(0.45f, StaffRadius, new(0.45f, 0.75f, 0.3f)), cell: 0.016f);

    public static Mesh NeedleMesh() => Sculpted("bee.needle", NeedleClay, cell: 0.008f);

    private static Clay BowClay(SkinDef skin)
    {
        var wood = Gloss(skin.main, skin.gloss);
        // The arc's centre lies one radius behind the origin, so the middle of the bow passes
        // through the hand.
        return new Clay()
            .Arc(V(0, 0, -BowRadius), BowRadius, 0.024f, BowHalfAngle, wood, 0, Quaternion.Look(Vector3.Right, Vector3.Forward))
            .Ball(V(0, 0, 0.005f), V(0.03f, 0.1f, 0.03f), wood, 0.02f)
            .Pattern(skin, where: p => MathF.Abs(p.Y) > 0.08f)
            // Grip wrap and tips
            .Limb(V(0, -0.065f, 0.004f), V(0, 0.065f, 0.004f), 0.034f, 0.034f, skin.accent, 0.01f)
            .Ball(BowTipTop, 0.03f, skin.trim, 0.012f)
            .Ball(BowTipBottom, 0.03f, skin.trim, 0.012f);
    }

    private static Clay SlingshotClay(SkinDef skin)
    {
        var wood = Gloss(skin.main, skin.gloss);
        return new Clay()
            // Handle and fork
            .Limb(V(0, -0.13f, 0), V(0, 0.02f, 0), 0.026f, 0.03f, wood, 0)
            .Limb(V(0, 0.02f, 0), V(-0.075f, 0.14f, 0), 0.03f, 0.022f, wood, 0.035f)
            .Limb(V(0, 0.02f, 0), V(0.075f, 0.14f, 0), 0.03f, 0.022f, wood, 0.035f)
            .Pattern(skin, where: p => p.Y > -0.03f)
            // Grip wrap and tips
            .PaintLimb(V(0, -0.12f, 0), V(0, -0.035f, 0), 0.034f, 0.034f, skin.trim, 0.008f)
            .Ball(SlingTipLeft, 0.027f, skin.trim, 0.01f)
            .Ball(SlingTipRight, 0.027f, skin.trim, 0.01f);
    }

    private static Clay RapierClay(SkinDef skin)
    {
        var striped = skin.pattern == SkinPattern.Stripes;
        var blade = Gloss(skin.main, MathF.Max(skin.gloss, 0.6f));
        var tip = Palette.Shade(blade, 0.62f);
        var guard = Gloss(skin.accent, 0.8f);
        // Stripes show on a rapier as bands across the blade: a striped skin gets three in a
        // duller accent, any other skin two that match the guard.
        var band = striped ? Gloss(skin.accent, 0.5f) : guard;
        // Past the bands the blade darkens from z 0.42 and has its full tip colour at 0.42 + 0.18
        // = 0.6, just short of its end at 0.62.
        return new Clay()
            // Pommel, grip, guard, knuckle bow
            .Ball(V(0, 0, -0.1f), 0.03f, guard, 0)
            .Limb(V(0, 0, -0.085f), V(0, 0, 0.02f), 0.021f, 0.023f, Gloss(skin.trim, 0.3f), 0.01f)
            .Ball(V(0, 0, 0.045f), V(0.078f, 0.078f, 0.028f), guard, 0.012f)
            .Arc(V(0, -0.045f, -0.03f), 0.075f, 0.011f, 75, guard, 0.01f, Quaternion.Euler(0, 90, 180))
            // Blade
            .Limb(V(0, 0, 0.06f), V(0, 0, RapierLength), 0.04f, 0.004f, blade, 0.012f)
            .PaintWith((p, color) => p.Z switch
            {
                (> 0.1f and < 0.125f) or (> 0.16f and < 0.185f) => band,
                > 0.22f and < 0.245f when striped => band,
                _ => Color.Lerp(color, tip, Scalar.Smooth((p.Z - 0.42f) / 0.18f)),
            });
    }

    private static Clay StaffClay(SkinDef skin)
    {
        // The wrap hides the joint at z -0.02. That ring stands out to (0.98 + 0.32) * 0.034 =
        // 0.0442, so the wrap's 0.04488 just clears it.
        if (!PandaLooks.IsAngry(skin))
            return Bamboo(StaffHalf, StaffRadius, skin.main).Limb(V(0, 0, -0.13f), V(0, 0, 0.13f), 0.04488f, 0.04488f, skin.accent, 0.008f);

        var staff = Bamboo(StaffHalf, AngryStaffRadius, skin.main);
        // These wraps lie over the outermost joints, at z -0.5 and 0.46, and are as wide as the
        // rings there: 1.3 * 0.0442 = 0.05746.
        foreach (var end in Sides) staff.Limb(V(0, 0, 0.42f * end), V(0, 0, 0.54f * end), 0.05746f, 0.05746f, skin.accent, 0.008f);
        return staff;
    }

    private static Clay Bamboo(float half, float radius, Color green)
    {
        // The first joint sits half a spacing in from the rear end. For a half of 0.62 the joints
        // fall at -0.5, -0.26, -0.02, 0.22 and 0.46; the next, at 0.7, would be past the end.
        var firstJoint = BambooJointSpacing / 2 - half;
        var stalk = new Clay().Limb(V(0, 0, -half), V(0, 0, half), radius, radius, green, 0);
        for (var z = firstJoint; z < half - 0.05f; z += BambooJointSpacing)
            stalk.Ring(V(0, 0, z), 0.98f * radius, 0.32f * radius, green, 0.012f, AroundZ);

        Color cutEnd = new(0.86f, 0.9f, 0.62f), joint = Palette.Shade(green, 0.68f);
        return stalk.PaintWith((p, color) =>
        {
            if (MathF.Abs(p.Z) > half + 0.4f * radius) return cutEnd;
            // The distance to the nearest joint as a share of the spacing, from -0.5 to 0.5 and 0
            // at the joint itself. The limit of 0.045 paints 0.045 * 0.24 = 0.0108 to each side,
            // in step with the rings because both count from firstJoint.
            var fromJoint = Scalar.Fract((p.Z - firstJoint) / BambooJointSpacing + 0.5f) - 0.5f;
            return MathF.Abs(fromJoint) < 0.045f ? joint : color;
        });
    }

    private static Clay HeldBoneClay(SkinDef skin) =>
        BoneClay(Gloss(skin.main, skin.gloss), gem: BulldogStyle.For(skin).gems ? Gloss(skin.accent, 0.8f) : null);

    private static Clay BoneClay(Color color, Color? gem)
    {
        // Set in from BoneHalf so that the knobs, 0.072 in radius, end at 0.255 + 0.072 = 0.327,
        // close to the stated half length.
        const float Knobs = BoneHalf - 0.065f;
        var corners = Sides.SelectMany(_ => Sides, (end, side) => (End: end, Side: side)).ToList();
        var bone = new Clay().Limb(V(0, 0, -Knobs), V(0, 0, Knobs), 0.05f, 0.05f, color, 0);
        foreach (var (end, side) in corners) bone.Ball(V(0.058f * side, 0, Knobs * end), 0.072f, color, 0.04f);
        if (gem is not { } stone) return bone;

        // The knobs part along x and the stones along y, so each stone sits in the dip between two
        // knobs.
        foreach (var (end, side) in corners) bone.Ball(V(0, 0.06f * side, 0.26f * end), V(0.028f, 0.014f, 0.028f), stone, 0.004f);
        return bone;
    }

    /// <summary>
    /// The limit of -0.12 is the front of the butt, -0.17 + 0.05, and keeps the rings off the
    /// needle. Each ring pair takes 0.035: z -0.2 gives 1.43, a fraction under a half, and is
    /// yellow, while -0.19 gives 1.71 and stays dark.
    /// </summary>
    private static Clay NeedleClay() => new Clay()
        .Limb(V(0, 0, -0.16f), V(0, 0, 0.2f), 0.04f, 0.004f, Gloss(new(0.8f, 0.82f, 0.87f), 0.85f), 0)
        // The butt, ringed like the bee
        .Ball(V(0, 0, -0.17f), 0.05f, new Color(0.18f, 0.15f, 0.15f), 0.02f)
        .PaintWith(static (p, color) => p.Z < -0.12f && Scalar.Fract((p.Z + 0.25f) / 0.035f) < 0.5f ? new Color(1, 0.8f, 0.25f) : color);
}
