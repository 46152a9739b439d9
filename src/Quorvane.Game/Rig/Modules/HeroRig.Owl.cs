/*
 * Drives the owl's raid and claw strike and sends off its feather volley. OwlThrew starts the claw
 * clock on a jab and spawns feathers along the traced path; OwlPose then advances the clock and
 * poses the raid first and the claw after it.
 */
namespace Quorvane;

// The owl, on top of the eagle's wings: talons that reach out in a raid and kick in a claw strike.
public sealed partial class HeroRig
{
    private const float OwlRaidPerSecond = 4;

    /// <summary>
    /// One list shared by all owls, so it is cleared before each use and holds a single end point
    /// per volley.
    /// </summary>
    private static readonly List<Vector3> OwlEnds = new(1);

    private float _owlClawT = LongAgo;
    private float _owlRaid;

    /// <summary>How much of the raid pose shows, 0..1.</summary>
    public float OwlRaid => _owlRaid;

    private bool IsOwl => hero.look == HeroLook.Owl;

    private void OwlThrew(BombSpec? spec)
    {
        if (spec is { IsJab: true }) _owlClawT = 0;
        if (spec is null or { kind: ShotKind.OwlVolley }) EagleFeathers();
        if (spec is not { kind: ShotKind.OwlVolley } || !_fighter.Exists()) return;

        OwlEnds.Clear();
        OwlEnds.Add(Owl.FeatherTrace(_fighter, _fighter.Node.Forward, spec).end);
        FeatherFx.Spawn(Feet + Vector3.Up * 0.7f, OwlEnds, OwlLook.FeatherMesh());
    }

    private HandPose OwlWindup() => BothHands(0.24f, -0.28f, -0.2f, pitch: -6);

    private void OwlPose(float dt, bool alive)
    {
        _owlClawT += dt;
        // Death only turns the target off, so the raid pose eases out, whereas the claw below
        // drops to 0 at once.
        _owlRaid = Follow(_owlRaid, alive && _fighter is { Raiding: true }, OwlRaidPerSecond, dt);

        var raid = Ease(_owlRaid);
        var paddle = 4 * Wave(3.4f);
        SwingLeg(legL, -22 + paddle, roll: -7, raid);
        SwingLeg(legR, -22 - paddle, roll: 7, raid);
        Lean(body, -10 * raid);

        var claw = alive ? Arch(_owlClawT, OwlRules.ClawSeconds) : 0;
        Lean(body, -14 * claw);
        SwingLeg(legR, -75, roll: 6, claw);
        SwingLeg(legL, -20, roll: -4, 0.6f * claw);
        Lean(head, 8 * claw);
    }
}
