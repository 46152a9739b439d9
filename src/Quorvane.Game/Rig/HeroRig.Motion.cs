using static System.MathF;

namespace Quorvane;

// The curves and small moves that the modules are written in.
public sealed partial class HeroRig
{
    /// <summary>A part that is scaled down further than this is switched off.</summary>
    private const float MinShownScale = 0.01f;

    private const float WeaponRegrowSeconds = 0.2f;
    private const float WeaponRegrowSwell = 0.2f;

    /// <summary>How high up in a leap the fighter is, 0..1.</summary>
    private float LeapHeight => _fighter?.Leap is { Active: true } leap ? Arch(leap.Progress, 1) : 0;

    /// <summary>Eases 0..1 in and out, without clamping.</summary>
    public static float Ease(float t) => t * t * (3 - 2 * t);

    /// <summary>Rises smoothly from 0 to 1 as x goes from a to b.</summary>
    public static float Smooth(float a, float b, float x) => Scalar.Smooth((x - a) / (b - a));

    /// <summary>The strength of a burst that many seconds after it began: quickly in, held, and out.</summary>
    public static float BurstEnvelope(float t) => Swell(t, full: 0.07f, fadeFrom: 0.22f, gone: EagleBurstSeconds);

    /// <summary>Rises smoothly from 0 to 1, holds, and falls smoothly back.</summary>
    private static float Swell(float t, float full, float fadeFrom, float gone) => Smooth(0, full, t) * (1 - Smooth(fadeFrom, gone, t));

    /// <summary>Half a sine wave that lasts that many seconds; 0 before and after.</summary>
    private static float Arch(float t, float seconds) => t > 0 && t < seconds ? Sin(PI * t / seconds) : 0;

    /// <summary>The size of something that grows back as k goes from 0 to 1, overshooting on the way.</summary>
    private static float Regrow(float k, float swell) => k <= 0 ? 0 : k >= 1 ? 1 : Sin(k * PI / 2) * (1 + swell * Sin(k * PI));

    /// <summary>Moves a 0..1 blend after a state. A pose without time takes the state at once.</summary>
    private static float Follow(float blend, bool on, float perSecond, float dt) =>
        Scalar.MoveTowards(blend, on ? 1 : 0, dt > 0 ? perSecond * dt : 1);

    /// <summary>Turns a right-hand vector into its left-hand twin when asked.</summary>
    private static Vector3 Mirror(Vector3 v, bool left) => left ? v.WithX(-v.X) : v;

    /// <summary>Turns a part further, about its parent's axes.</summary>
    private static void Lean(SceneObject? part, float pitch, float yaw = 0, float roll = 0) =>
        part?.LocalRotation = Quaternion.Euler(pitch, yaw, roll) * part.LocalRotation;

    private static void Nudge(SceneObject part, float up, float forward = 0) => part.LocalPosition += new Vector3(0, up, forward);

    private static void SwingLeg(SceneObject? leg, float pitch, float roll, float weight) =>
        leg?.LocalRotation = Quaternion.SlerpClamped(leg.LocalRotation, Quaternion.Euler(pitch, 0, roll), weight);

    private static void ShowAtScale(SceneObject part, float scale)
    {
        part.LocalScale = new Vector3(scale);
        part.SetActive(scale > MinShownScale);
    }

    private static bool IsShown(SceneObject? part) => part is { IsActiveSelf: true, LocalScale.X: > 0.5f };

    /// <summary>A sine of the rig's clock, at that many radians a second.</summary>
    private float Wave(float rate) => Sin(rate * _time);

    /// <summary>The size of a thrown weapon in the paw: whole until it leaves, then nothing, then growing back.</summary>
    private float ThrownWeaponScale(float goneAt, ref float backAt)
    {
        if (backAt <= 0 || _time < goneAt) return 1;
        if (_time < backAt) return Regrow(1 - (backAt - _time) / WeaponRegrowSeconds, WeaponRegrowSwell);

        backAt = -1;
        return 1;
    }
}
