/*
 * Supplies the hand targets for a frame, in the model's own space and mostly measured from the
 * shoulders, so they follow the hero's shape. BlendHands moves from rest towards windup by the aim
 * weight, then from that result towards release by the release weight. It evaluates all three
 * poses every frame, even at weight zero, so each must be valid for the current style at any
 * moment. Styles with their own motion hand over to their module's methods.
 */
using static System.MathF;

namespace Quorvane;

// The three hand poses that every frame is blended from: rest, windup and release.
public sealed partial class HeroRig
{
    /// <summary>An archer stands sideways, with both hands this far to the right.</summary>
    private const float SideX = 0.56f;

    public Vector3 ShoulderL => new(-shape.shoulderX, shape.shoulderY, 0);

    public Vector3 ShoulderR => new(shape.shoulderX, shape.shoulderY, 0);

    /// <summary>
    /// From the plain mittens windup the right hand sweeps 0.53 forward, from 0.2 behind its
    /// shoulder to 0.33 ahead, while the left drops back as a counterweight.
    /// </summary>
    private HandPose OverhandRelease => FromShoulders(new(-0.1f, -0.22f, -0.15f), new(-0.05f, -0.12f, 0.33f), yaw: -22, pitch: 10);

    public HandPose RestPose(float run, bool alive)
    {
        // Death is tested first, so no style or statue pose can replace the spread arms.
        if (!alive) return BothHands(0.9f * shape.armLength, 0.05f, 0.1f);
        // This must precede the statue test: a rushing scorpion leaves its modelled arms, and
        // otherwise a statue keeps them.
        if (style == GearStyle.Pincers && ScorpionRushing) return ScorpionRest(run);
        if (statueArms is { } arms) return IsLeopard ? LeopardRest(arms, run) : StatueRest(arms, run);

        var swing = run * Stride;
        // Abs lifts both hands equally on either half of the stride. With armLength 0.5 and swing
        // 0.5, drop is -0.45, the left hand is at z -0.055 and the right at 0.115.
        var drop = 0.02f - shape.armLength + 0.06f * Abs(swing);
        var hanging = FromShoulders(new(-0.09f, drop, 0.03f - 0.17f * swing), new(0.09f, drop, 0.03f + 0.17f * swing));
        // Bow, slingshot and bone replace one hand only; the other keeps swinging with the stride.
        return style switch
        {
            GearStyle.Bow or GearStyle.Slingshot =>
                hanging with { left = ShoulderL + new Vector3(-0.22f, -0.72f * shape.armLength, 0.08f - 0.05f * swing) },
            GearStyle.Fists => GorillaRest(run),
            GearStyle.Bone => hanging with { right = BulldogHold(run) },
            GearStyle.Pincers => ScorpionRest(run),
            _ => hanging,
        };
    }

    /// <summary>
    /// The first matching arm wins, so guarded cases must stay above the plain case of their style.
    /// Pounce without statue arms falls through to the pose shared with claws.
    /// </summary>
    public HandPose WindupPose() => style switch
    {
        GearStyle.Mittens when IsMosquito => MosquitoWindup(),
        GearStyle.Mittens when BullMeleeHeld || HamsterBiteHeld => HamsterBiteWindup(),
        GearStyle.Mittens => FromShoulders(new(-0.05f, -0.05f, 0.3f), new(0.2f, 0.25f, -0.2f), yaw: 25, pitch: -6),
        GearStyle.Gloves => BothHands(0, 0.38f, -0.4f, pitch: -8),
        GearStyle.Bow => new(new(SideX, 0.95f, 0.38f), new(SideX, 0.93f, -0.1f), yaw: 90, pitch: -2),
        GearStyle.Rapier => BeeWindup(),
        GearStyle.Fangs when statueArms is { } arms => SnakeWindup(arms),
        GearStyle.Pounce when statueArms is { } arms => LeopardWindup(arms),
        GearStyle.Claws or GearStyle.Pounce => BothHands(-0.02f, 0.02f, 0.28f, pitch: 10),
        GearStyle.Goggles => BothHands(0.14f, -0.2f, -0.06f, pitch: -8),
        GearStyle.Staff => PandaWindup(),
        GearStyle.Quills => HedgehogWindup(),
        GearStyle.Plumage => EagleWindup(),
        GearStyle.Fists => GorillaWindup(),
        GearStyle.Bone => BulldogWindup(),
        GearStyle.Pincers => ScorpionWindup(),
        _ => new(new(SideX, 0.95f, 0.36f), new(SideX, 0.95f, -0.04f), yaw: 90, pitch: -2),
    };

    /// <summary>
    /// Fists return their windup again, so the release weight holds the hands there. For the bow,
    /// the left hand pushes on from z 0.38 to 0.42 while the right recoils from -0.1 to -0.24.
    /// </summary>
    public HandPose ReleasePose() => style switch
    {
        GearStyle.Mittens when IsMosquito => MosquitoRelease(),
        GearStyle.Mittens => OverhandRelease,
        GearStyle.Gloves when statueArms is { } arms => RaccoonRelease(arms),
        GearStyle.Gloves => BothHands(-0.06f, 0.12f, 0.4f, pitch: 14),
        GearStyle.Bow => new(new(SideX, 0.95f, 0.42f), new(0.64f, 1, -0.24f), yaw: 85, pitch: 2),
        GearStyle.Rapier => BeeRelease(),
        GearStyle.Fangs when statueArms is { } arms => SnakeRelease(arms),
        GearStyle.Pounce when statueArms is { } arms => LeopardRelease(arms),
        GearStyle.Claws or GearStyle.Pounce => BothHands(0.24f, 0.02f, 0.1f, pitch: -4),
        GearStyle.Goggles => BothHands(0.08f, -0.22f, -0.2f, pitch: 12),
        GearStyle.Staff => PandaRelease(),
        GearStyle.Quills => HedgehogRelease(),
        GearStyle.Plumage => EagleRelease(),
        GearStyle.Fists => GorillaWindup(),
        GearStyle.Bone => FromShoulders(new(-0.1f, -0.2f, -0.14f), new(-0.06f, -0.06f, 0.36f), yaw: -22, pitch: 12),
        GearStyle.Pincers => ScorpionRelease(),
        _ => new(new(SideX, 0.95f, 0.4f), new(0.64f, 1, -0.2f), yaw: 85, pitch: 2),
    };

    /// <summary>Each hand given from its own shoulder.</summary>
    private HandPose FromShoulders(Vector3 left, Vector3 right, float yaw = 0, float pitch = 0) =>
        new(ShoulderL + left, ShoulderR + right, yaw, pitch);

    /// <summary>Both hands alike, given from their shoulders.</summary>
    private HandPose BothHands(float outward, float up, float forward, float pitch = 0) =>
        HandPose.Symmetric(ShoulderR + new Vector3(outward, up, forward), pitch);
}
