namespace Quorvane;

// The scorpion: pincers held forward, and a tail that curls back, stings, and carries the venom at its tip.
public sealed partial class HeroRig
{
    private const float StingSeconds = 0.32f;

    /// <summary>From a statue's last tail link to the point of its stinger.</summary>
    private const float StingerLength = 0.2f;

    private const float LateLinkShare = 0.05f;

    /// <summary>The share of the tail's bend that each link takes, from the root.</summary>
    private static readonly float[] TailShare = [0.34f, 0.24f, 0.16f, 0.11f, 0.08f, 0.07f];

    private float _stingT = LongAgo;
    private bool _demoSting;
    private SceneObject[] _tailLinks = [];
    private Quaternion[] _tailRest = [];
    private bool _tailResolved;

    private bool ScorpionRushing => _fighter is { Rushing: true };

    private HandPose ScorpionRest(float run)
    {
        if (ScorpionRushing) return BothHands(0.06f, 0.02f, 0.42f, pitch: 14);
        var bob = 0.03f * run * Stride;
        return FromShoulders(new(-0.13f, 0.08f + bob, 0.18f), new(0.13f, 0.08f - bob, 0.18f));
    }

    private HandPose ScorpionWindup() => BothHands(0.16f, 0.14f, 0.1f, pitch: -8);

    private HandPose ScorpionRelease() => BothHands(0.08f, 0.04f, 0.3f, pitch: 8);

    private void ScorpionThrew(BombSpec? spec)
    {
        // The showcase stings on every other throw.
        if (spec is null) _demoSting = !_demoSting;
        if (spec?.IsJab ?? _demoSting) _stingT = 0;
    }

    private void ScorpionGear(SceneObject venom, float wAim, float wRelease)
    {
        var spec = ThrowerSpec ?? FirstWeapon;
        var shown = spec.Projectile && stingerTip.Exists() && IsWoundUp(wAim, wRelease);
        if (shown) DressProp(venom, spec);
        venom.SetActive(shown);
    }

    private void ScorpionPose(float dt, float wAim, float wRelease, bool alive)
    {
        _stingT += dt;
        var sting = alive ? Arch(_stingT, StingSeconds) : 0;
        ResolveScorpionTail();

        var linked = _tailLinks.Length > 0;
        var pitch = 68 * sting + 30 * wRelease + (linked ? 1.5f : 4) * Wave(2.4f) - 16 * wAim * (1 - sting);
        if (linked) PoseScorpionTail(pitch);
        else if (tail.Exists()) (tail.LocalRotation, tail.LocalScale) = (Quaternion.Euler(pitch, 5 * Wave(1.6f), 0), Vector3.One);

        body.Turn(12 * sting, 0, 0);
        if (prop is { IsActiveSelf: true } && stingerTip.Exists()) prop.Position = stingerTip.Position;
    }

    /// <summary>Finds a statue's tail links, once, and puts the stinger's tip where the chain would go on.</summary>
    private void ResolveScorpionTail()
    {
        if (_tailResolved) return;
        _tailResolved = true;
        (_tailLinks, _tailRest) = FindTailLinks();
        if (_tailLinks is not [.., var last]) return;

        var onward = last.LocalPosition.LengthSquared() > 1e-6f ? last.LocalPosition.Normalized : Vector3.Forward;
        stingerTip = ClayLook.Pivot("StingerTip", last, last.LocalRotation.Inverted * onward * StingerLength);
    }

    private void PoseScorpionTail(float pitch)
    {
        for (var i = 0; i < _tailLinks.Length; i++)
        {
            var share = i < TailShare.Length ? TailShare[i] : LateLinkShare;
            _tailLinks[i].LocalRotation = _tailRest[i] * Quaternion.Euler(share * pitch, 0, 0);
        }
    }
}
