/*
 * Animates the hamster's bite. HamsterThrew restarts the bite counter, and HamsterPose turns it
 * into lunge, chomp and puff weights for body, head and arms, with a crouch while a bite is aimed.
 */
namespace Quorvane;

// The hamster: it crouches for a bite, then lunges with puffed cheeks and chomps.
public sealed partial class HeroRig
{
    private const float HamsterBiteSeconds = 0.34f;

    private float _hamBiteT = LongAgo;
    private bool _hamRest;
    private Vector3 _hamHeadPos;
    private Vector3 _hamHeadScale = Vector3.One;

    private bool IsHamster => hero.look == HeroLook.Hamster;

    private bool HamsterBiteHeld => IsHamster && _fighter is { bombs.Current.kind: ShotKind.Bite };

    /// <summary>Paws together under the chin. The bull lowers its horns in the same pose.</summary>
    private HandPose HamsterBiteWindup() =>
        statueArms is { } arms ? StatueRest(arms, run: 0).Shifted(-0.03f, 0.02f, -0.04f) : BothHands(-0.03f, 0.12f, 0.11f);

    private void HamsterThrew()
    {
        _hamBiteT = 0;
        DropThrowPose();
    }

    private void HamsterPose(float dt, float wAim, bool alive)
    {
        // The head's rest pose is stored on the first call, and later calls offset from it, so the
        // changes never pile up.
        if (!_hamRest) (_hamHeadPos, _hamHeadScale, _hamRest) = (head.LocalPosition, head.LocalScale, true);
        _hamBiteT += dt;

        // Death swaps in a long-finished bite, which brings the lunge and chomp to rest.
        var t = alive ? _hamBiteT : LongAgo;
        var lunge = Swell(t, full: 0.06f, fadeFrom: 0.11f, gone: HamsterBiteSeconds);
        var chomp = Arch(t - 0.05f, 0.22f);
        var puff = 1 - Smooth(0, 0.06f, t);
        var crouch = alive && HamsterBiteHeld ? (1 - lunge) * wAim : 0;

        Nudge(body, up: 0.03f * lunge, forward: 0.2f * lunge - 0.05f * crouch);
        Lean(body, 26 * lunge - 9 * crouch);
        head.LocalPosition = _hamHeadPos + new Vector3(0, -0.02f * lunge, 0.09f * lunge - 0.03f * crouch);
        // The cheeks start a bite at 1.07 times their width and narrow to 0.88 at the height of
        // the chomp, 0.16 s in.
        var cheeks = 1 + 0.07f * puff + 0.06f * crouch - 0.12f * chomp;
        head.LocalScale = _hamHeadScale * new Vector3(cheeks, 1 - 0.03f * chomp, 1 + 0.07f * chomp);
        Lean(head, 12 * lunge - 4 * crouch);

        if (statueArms is { } arms && lunge > 0.01f)
            PlaceArms(HandPose.Lerp(CurrentHands, arms.Wrists.Shifted(-0.03f, 0.04f, 0.2f), 0.85f * lunge));
    }
}
