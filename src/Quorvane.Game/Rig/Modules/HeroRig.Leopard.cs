/*
 * Poses the leopard from two clocks, one for the whirl and one for the dash. LeopardThrew sets a
 * clock to 0 according to the shot, and LeopardPose advances both by dt and turns them into
 * rotations, leans, rings and a trail. Its last part needs the leopard's look and statue arms:
 * there the swipe places the paws first, and the pounce then blends on from where they ended.
 * Things found or built on first use, such as hip positions, tail links and the trail, are kept in
 * fields for later frames.
 */
using static System.MathF;

namespace Quorvane;

// The leopard: a three-turn whirl with a glowing tail, a dash, and the statue's four-legged stride, swipe and pounce.
public sealed partial class HeroRig
{
    /// <summary>
    /// Equals LeopardSpinTurns times LeopardTurnSeconds, 3 * 0.3. If one of the three changes
    /// alone, the rings no longer spread evenly over the whirl.
    /// </summary>
    public const float LeopardSpinSeconds = 0.9f;

    private const int LeopardSpinTurns = 3;
    private const float LeopardTurnSeconds = 0.3f;
    private const float LeopardDashPose = 0.35f;
    private const float LeopardStride = 0.24f;
    private const float LeopardLift = 0.12f;
    private const float LeopardLegSwing = 26;

    // Where the right paw goes in a swipe, from where it would be
    private static readonly Vector3 SwipeRaise = new(0.14f, 0.42f, -0.06f);
    private static readonly Vector3 SwipeEnd = new(-0.24f, -0.02f, 0.56f);

    private static readonly TailWave LeopardTailWave = new(Bounce: 6, Lift: 14, RootSway: 4, TipSway: 10, Rate: 1.6f, Lag: 0.6f);
    private static readonly Color TailTrailColor = new(1, 0.92f, 0.6f, 0.6f);

    /// <summary>
    /// Seconds since the last whirl began. It starts at LongAgo so that a new rig isn't taken to be
    /// spinning.
    /// </summary>
    private float _leoSpinT = LongAgo;
    private float _leoDashT = LongAgo;
    /// <summary>
    /// Rings already shown in the current whirl. It goes back to 0 together with the clock.
    /// </summary>
    private int _leoRings;
    private TrailRenderer? _leoTrail;
    private Vector3 _leoHipL, _leoHipR;
    private bool _leoHips;
    private SceneObject[]? _leoTail;
    private Quaternion[] _leoTailRest = [];

    /// <summary>
    /// Looks at the clock alone, so it can be true for a dead hero; LeopardPose checks for life
    /// separately.
    /// </summary>
    public bool LeopardSpinning => _leoSpinT < LeopardSpinSeconds;

    private bool IsLeopard => hero.look == HeroLook.Leopard;

    private bool LeopardStatue => IsLeopard && StatueFighter;

    private static HandPose LeopardWindup(StatueArms arms) => arms.Wrists.Shifted(0, 0, 0.18f) with { pitch = 6 };

    private static HandPose LeopardRelease(StatueArms arms) => arms.Wrists.Shifted(-0.02f, 0.18f, 0.38f) with { pitch = -8 };

    /// <summary>The right paw over a dash, 0..1: up, across, held, and back.</summary>
    private static Vector3 SwipeOffset(float u) =>
        Vector3.LerpClamped(SwipeRaise * Smooth(0, 0.2f, u), SwipeEnd, Smooth(0.2f, 0.45f, u)) * (1 - Smooth(0.65f, 1, u));

    private void LeopardThrew(BombSpec? spec)
    {
        DropAim(StrikeHoldOffSeconds);
        // A throw without a spec whirls too. The ring count must be reset with the clock, for a
        // count left at 3 would keep the next whirl from showing any.
        if (spec is null or { kind: ShotKind.LeopardTail }) (_leoSpinT, _leoRings) = (0, 0);
        else if (spec.kind == ShotKind.Pounce) _leoDashT = 0;
    }

    /// <summary>The front paws stride like legs.</summary>
    private HandPose LeopardRest(StatueArms arms, float run)
    {
        var breath = 0.005f * (1 - run) * Breath;
        // Each paw takes only its own half of the lift, so one is raised while the other stays
        // down, and the steps are opposite. At a full run with _phase 0 the cosine is 1: the left
        // paw rises 0.12 and the right 0.
        var (lift, step) = (LeopardLift * run * Cos(_phase), LeopardStride * run * Stride);
        return new(arms.wristL + new Vector3(0, breath + Max(0, lift), step), arms.wristR + new Vector3(0, breath + Max(0, -lift), -step));
    }

    private void LeopardHips(float run)
    {
        if (!legL.Exists() || !legR.Exists()) return;
        // The resting hips are stored once, before the first write below. Read again later, they
        // would include the last lift, and the legs would drift.
        if (!_leoHips) (_leoHipL, _leoHipR, _leoHips) = (legL.LocalPosition, legR.LocalPosition, true);

        var lift = 0.04f * run * Stride;
        legL.LocalPosition = _leoHipL + Vector3.Up * Max(0, lift);
        legR.LocalPosition = _leoHipR + Vector3.Up * Max(0, -lift);
    }

    private void LeopardPose(float dt, float run, bool alive)
    {
        // Taken before the clock moves, so that the one frame in which the whirl runs out can be
        // told apart and the node turned straight again.
        var wasSpinning = LeopardSpinning;
        _leoSpinT += dt;
        _leoDashT += dt;

        var spinning = alive && LeopardSpinning;
        if (spinning) Whirl();
        else if (alive && wasSpinning) Node.LocalRotation = Quaternion.Identity;
        LeopardTrail(spinning);

        var dash = alive ? Arch(_leoDashT, LeopardDashPose) : 0;
        // The statue leans 6 degrees the opposite way from the clay model's 18.
        Lean(body, dash * (LeopardStatue ? -6 : 18));
        Lean(head, -10 * dash);
        if (!IsLeopard || statueArms is not { } arms) return;

        // The swipe comes before the pounce, because StretchInPounce starts from the current
        // hands. At a pounce of 1 nothing of the swipe is left in the paws.
        LeopardSwipe(alive);
        var pounce = alive ? LeapHeight : 0;
        if (pounce > 0) StretchInPounce(arms, pounce);
        LeopardTailChain(run, stretch: spinning ? 1 : pounce);
    }

    private void Whirl()
    {
        var u = _leoSpinT / LeopardSpinSeconds;
        // The eased share equals 1.5u - 0.5u², which starts fast and slows to a third of its first
        // speed. Halfway through time it is 0.625, or 675 degrees; at the end it is 1080, three
        // whole turns, so straightening the node causes no jump.
        Node.LocalRotation = Quaternion.Euler(0, LeopardSpinTurns * 360 * (1 - (1 - u) * (1 - u / 2)), 0);
        Lean(tail, 30);

        // The first rings are due at once and the next after each 0.3 s. If a slow frame takes the
        // clock from 0.1 to 0.65, due goes from 1 to 3 and the loop shows both missing pairs, with
        // only the third marked as last.
        var due = Math.Min(LeopardSpinTurns, Scalar.FloorToInt(_leoSpinT / LeopardTurnSeconds) + 1);
        while (_leoRings < due) ShowWhirlRings(last: ++_leoRings == LeopardSpinTurns);
    }

    private void ShowWhirlRings(bool last)
    {
        MeleeFx.Ring(Feet, 0.5f, 2, new Color(1, 0.95f, 0.75f, last ? 0.7f : 0.5f), 0.32f);
        MeleeFx.Ring(Feet, 0.3f, 1.6f, LeopardRules.Gold.WithAlpha(0.45f), 0.26f);
        if (_fighter.Exists()) Sfx.PlayAt(Sound.ThrowWhoosh, Feet, 0.8f, Dice.Range(0.72f, 0.8f) - (last ? 0.06f : 0));
    }

    private void LeopardSwipe(bool alive)
    {
        var u = _leoDashT / LeopardDashPose;
        // Swell's marks are shares of the dash here, not seconds, since u has already been divided
        // by its length.
        var swipe = alive ? Swell(u, full: 0.1f, fadeFrom: 0.8f, gone: 1) : 0;
        if (swipe <= 0.001f) return;

        // The body winds up to 16 degrees at u = 0.2, swings through to 16 - 30 = -14 at 0.45, and
        // returns to 0 as the paw does.
        Lean(body, 0, yaw: (16 * Smooth(0, 0.2f, u) - 30 * Smooth(0.2f, 0.45f, u)) * (1 - Smooth(0.65f, 1, u)));
        var paws = CurrentHands;
        PlaceArms(new(paws.left + new Vector3(0.02f, 0.08f, 0.22f) * swipe, paws.right + SwipeOffset(u)));
    }

    private void StretchInPounce(StatueArms arms, float pounce)
    {
        PlaceArms(HandPose.Lerp(CurrentHands, arms.Wrists.Shifted(0, 0.25f, 0.42f), pounce));
        SwingLeg(legL, -35, roll: 0, pounce);
        SwingLeg(legR, -35, roll: 0, pounce);
    }

    private void LeopardTailChain(float run, float stretch)
    {
        // An empty result is kept as well, so a model without tail links is searched only once.
        if (_leoTail is null) (_leoTail, _leoTailRest) = FindTailLinks();
        WaveTail(_leoTail, _leoTailRest, LeopardTailWave, run, stretch);
    }

    private void LeopardTrail(bool on)
    {
        // The tip is looked up last because that walks the node tree and may add a pivot. The
        // earlier tests spare that work when the trail exists, the whirl is off or the server is
        // headless.
        if (on && !_leoTrail.Exists() && !NetServer.Headless && LeopardTailTip() is { } tip)
        {
            _leoTrail = new SceneObject("TailTrail", tip).Add(new TrailRenderer
            {
                Lifetime = 0.22f,
                StartWidth = 0.32f,
                EndWidth = 0,
                PointSpacing = 0.08f,
                Material = Palette.Get(TailTrailColor, transparent: true),
            });
            _fighter?.RefreshRenderers();
        }

        // The trail is switched off and kept for the next whirl, not destroyed.
        _leoTrail?.IsEmitting = on;
    }

    /// <summary>The last joint of the tail. A tail of one piece gets a point at its end.</summary>
    private SceneObject? LeopardTailTip()
    {
        // "TailMesh" is deeper than its joint, but sits at the tail's root.
        var deepest = Node.Tree()
            .Where(node => node.Name.StartsWith("Tail", StringComparison.Ordinal) && node.Name is not ("TailMesh" or "TailTrail"))
            .MaxBy(Depth);
        // With no matching node, MaxBy gives null and the tail itself serves. If the tail is the
        // deepest match, a pivot is added at its end, as the trail would otherwise start from the
        // root.
        return deepest is null ? tail : deepest == tail ? ClayLook.Pivot("TailTip", tail, new(0, 0.6f, -0.58f)) : deepest;

        static int Depth(SceneObject node) => node.Parent is { } parent ? Depth(parent) + 1 : 0;
    }
}
