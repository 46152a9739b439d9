/*
 * Layers flight, a leap and a stab onto the mosquito's body, legs, head and wings. MosquitoThrew
 * restarts the bite clock on a jab only, and MosquitoPose advances that clock and turns it into
 * the stab. Death sets both leap and bite to 0.
 */
using static System.MathF;

namespace Quorvane;

// The mosquito: the bee's wings and flight, tucked legs in a leap, and a stab with the proboscis.
public sealed partial class HeroRig
{
    private const float MosquitoBiteSeconds = 0.3f;

    private float _mqBiteT = LongAgo;
    private bool _mqRest;
    private Vector3 _mqHeadPos;

    private bool IsMosquito => hero.look == HeroLook.Mosquito;

    private HandPose MosquitoWindup() => (statueArms is { } arms ? StatueRest(arms, run: 0) : BothHands(0, 0.05f, 0.1f)) with { pitch = 6 };

    private HandPose MosquitoRelease() => MosquitoWindup();

    private void MosquitoThrew(BombSpec? spec)
    {
        DropThrowPose();
        if (spec is not { IsJab: true }) return;

        _mqBiteT = 0;
        if (_fighter.Exists()) MosquitoFx.Proboscis(Feet, _fighter.Node.Forward);
    }

    private void MosquitoPose(float dt, float run, bool alive)
    {
        // Stored before the stab first moves the head. The head is then placed from this position
        // each time, so the offsets can't add up.
        if (!_mqRest) (_mqHeadPos, _mqRest) = (head.LocalPosition, true);
        _mqBiteT += dt;
        var flight = FlyAsInsect(dt, alive);

        var leap = alive ? LeapHeight : 0;
        Lean(body, 12 * leap);
        SwingLeg(legL, 48, roll: -4, leap);
        SwingLeg(legR, 44, roll: 4, leap);

        // The bite grows for 0.07 s, holds until 0.12 s and has faded by 0.3 s.
        var bite = alive ? Swell(_mqBiteT, full: 0.07f, fadeFrom: 0.12f, gone: MosquitoBiteSeconds) : 0;
        var stab = bite > 0.01f ? bite : 0;
        Nudge(body, up: 0.02f * stab, forward: 0.16f * stab);
        Lean(body, 20 * stab);
        head.LocalPosition = _mqHeadPos + new Vector3(0, -0.02f, 0.12f) * stab;
        Lean(head, 14 * stab);

        var aloft = Max(flight, leap);
        TurnWings(
            raise: BeeLook.MosquitoRaise + WingBeat(run, aloft) + 10 * aloft + 8 * bite,
            sweep: BeeLook.MosquitoSweep - 6 * aloft,
            tilt: BeeLook.MosquitoTilt);
    }
}
