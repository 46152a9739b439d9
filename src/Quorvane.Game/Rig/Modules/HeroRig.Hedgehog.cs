/*
 * Animates apple throws and quill storms. HedgehogThrew starts the flare and spawns quills, or
 * shows a ring and shake for a roll, and HedgehogPose scales the coat from the flare counter and
 * the aim.
 */
namespace Quorvane;

// The hedgehog: it throws apples by hand, and its coat bristles and flares for a storm of quills.
public sealed partial class HeroRig
{
    private const float QuillFlareSeconds = 0.35f;

    /// <summary>
    /// Shared by all rigs and refilled for each storm, so its contents hold only until the next
    /// one.
    /// </summary>
    private static readonly List<Vector3> QuillEnds = new(8);

    private float _quillT = LongAgo;

    private bool HedgehogThrowsApple => ThrowerSpec is null or { Projectile: true };

    private HandPose HedgehogWindup() => HedgehogThrowsApple
        ? FromShoulders(new(-0.05f, -0.05f, 0.28f), new(0.18f, 0.24f, -0.2f), yaw: 25, pitch: -6)
        : BothHands(-0.06f, -0.06f, 0.22f, pitch: 16);

    private HandPose HedgehogRelease() => HedgehogThrowsApple ? OverhandRelease : BothHands(0.2f, -0.05f, 0.02f, pitch: 20);

    private void HedgehogThrew(BombSpec spec)
    {
        // A roll returns early, leaving the coat's flare alone.
        if (spec.kind == ShotKind.Roll)
        {
            MeleeFx.Ring(Feet, 0.3f, 1.4f, spec.color.WithAlpha(0.55f), 0.3f);
            ThirdPersonCamera.Shake(Feet, spec.shake);
            return;
        }

        _quillT = 0;
        if (!_fighter.Exists()) return;
        var forward = _fighter.Node.Forward;
        Hedgehog.QuillEnds(_fighter, forward, spec, QuillEnds);
        QuillFx.Spawn(Feet + Vector3.Up * 0.5f + forward * 0.1f, QuillEnds, HedgehogStyle.For(outfit.weapon).quill);
    }

    private void HedgehogPose(float dt, float wAim)
    {
        _quillT += dt;
        var bristle = HedgehogThrowsApple ? 0 : 0.05f * wAim;
        // The coat swells by 14% at the flare's peak, plus up to 5% while quills are aimed.
        var coat = new Vector3(1 + 0.14f * Arch(_quillT, QuillFlareSeconds) + bristle);
        quillsHead?.LocalScale = coat;
        quillsBody?.LocalScale = coat;
    }
}
