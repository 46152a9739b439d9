/*
 * Checks the posing of hero rigs: reaching arms, bowstrings, windup and release, running, and the
 * fall at death. Some tests build a bare rig and call its posing methods directly; others pose a
 * living fighter and let the host's clock drive the rig through aiming and shooting. Hand
 * positions are compared in the model's own space, so the place, turn and scale of the holder drop
 * out. Many timing tests look just before and just after a limit, so a change to a duration in the
 * rig has to be matched here.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Game.Tests;

public class HeroRigTests : RigTest
{
    [Theory]
    [MemberData(nameof(EveryHero))]
    public void A_hero_runs_shoots_is_stunned_and_dies_without_drifting(string heroId) => LiveAndDie(Heroes.ById(heroId));

    /// <summary>Every mosquito that ships is a statue. Its sculpt, which stands in when none is packaged, has no wings.</summary>
    [Fact]
    public void A_clay_mosquito_runs_shoots_is_stunned_and_dies_without_drifting()
    {
        using var onlyClay = new MadeUpStatues();
        onlyClay.Package("raccoon", MadeUpStatues.Fighter());
        // Guards the test itself: if a statue were still found for the mosquito, the clay sculpt
        // would go untested.
        Assert.Null(HeroVisuals.StatueFighter.For(Heroes.Mosquito, default));
        LiveAndDie(Heroes.Mosquito);
    }

    [Theory]
    [InlineData("penguin", 0.75f, 1.75f)]
    [InlineData("gorilla", 0.4f, 1.5f)]
    public void Hands_land_on_whatever_they_can_reach(string heroId, float nearest, float farthest)
    {
        // An arbitrary place, turn and scale: the arms must be solved in the model's space and not
        // in world space.
        var holder = new SceneObject("Holder") { Position = new(3, 1, -2), LocalRotation = Dice.Rotation(), LocalScale = new(1.7f) };
        var rig = HeroVisuals.Build(Heroes.ById(heroId), holder, Palette.Blue);
        // A rig with a forearm has a two-part arm whose lengths add up; otherwise the arm is one
        // piece with its own length.
        var length = rig.shape.forearm > 0 ? rig.shape.upperArm + rig.shape.forearm : rig.shape.armLength;
        Vector3[] directions = [Vector3.Down, Vector3.Up, Vector3.Forward, .. Enumerable.Range(0, 50).Select(_ => Dice.OnSphere())];

        // The distances stay inside what an arm can do, 0.7 to 1.8 lengths for the penguin and up
        // to about 1.6 for the gorilla, so the hand is expected right on the target.
        foreach (var direction in directions) AssertHandsReach(rig, direction * length * Dice.Range(nearest, farthest));
        // The left arm's mesh is the mirrored one. Stretching an arm changes its scale, and this
        // makes sure that the mirroring survives it.
        Assert.Equal((-1, 1), (There(rig.armMeshL).LocalScale.X, There(rig.armMeshR).LocalScale.X));
    }

    [Theory]
    [InlineData("penguin", 5, 1.8f)]
    [InlineData("penguin", 0, 0.7f)]
    [InlineData("gorilla", 5, 1.6f * 0.999f)]
    public void An_arm_stretches_and_shrinks_only_so_far(string heroId, float metresBelow, float armLengths)
    {
        var rig = HeroVisuals.Build(Heroes.ById(heroId), null, Palette.Blue);
        var length = rig.shape.forearm > 0 ? rig.shape.upperArm + rig.shape.forearm : rig.shape.armLength;
        var shoulder = InModel(rig, rig.armR);

        // With 0 metres the target is the shoulder itself, which gives no direction; the arm then
        // hangs down at its shortest, 0.7 lengths. Five metres is out of reach, so the hand stops
        // at the longest stretch.
        rig.PlaceArm(rig.armR, rig.armMeshR, rig.handR, shoulder + Vector3.Down * metresBelow);
        Near.Equal(shoulder + Vector3.Down * (length * armLengths), InModel(rig, rig.handR), 1e-3f);
    }

    [Theory]
    [InlineData("beaver")]
    [InlineData("squirrel")]
    public void Strings_meet_the_drawing_hand_and_settle_after_the_shot(string heroId)
    {
        var (archer, rig) = Pose(Heroes.ById(heroId));
        var bow = There(rig.weapon);
        // Kept in the bow's space, because the bow moves with the arm and a world position would
        // no longer be comparable after the shot.
        var slack = bow.PointToLocal(EndOf(rig.bandA));
        Assert.False(There(rig.prop).IsActive);

        WindUp(archer, ShotKind.Bomb);
        var fingers = There(rig.handR).PointToWorld(new(0, -0.07f, 0.02f));
        // Where a rig has a pouch it must sit at the fingers too; without one the fingers stand in
        // for it, and that part passes trivially.
        Assert.All([EndOf(rig.bandA), EndOf(rig.bandB), rig.pouch?.Position ?? fingers], point => Near.Equal(fingers, point, 1e-3f));
        Assert.True(There(rig.prop).IsActive);

        Assert.True(Use(archer, 0, Ahead));
        Host.StepFor(0.13f);
        // 0.13 s after the shot the string is near its rest but still trembling, between 2 mm and
        // 5 cm away. After another 0.3 s it is back to within 1 mm.
        Assert.InRange(Vector3.Distance(slack, bow.PointToLocal(EndOf(rig.bandA))), 0.002f, 0.05f);
        Assert.False(There(rig.prop).IsActive);
        Host.StepFor(0.3f);
        Near.Equal(slack, bow.PointToLocal(EndOf(rig.bandA)), 1e-3f);

        static Vector3 EndOf(Strap? strap) => There(strap).Transform.PointToWorld(Vector3.Up);
    }

    [Fact]
    public void After_a_throw_the_arm_waits_half_a_second_though_the_player_goes_on_aiming()
    {
        var (penguin, rig) = Pose(Heroes.Penguin);
        Shoot(penguin, ShotKind.Bomb);
        penguin.Aim(factor: 1, seconds: 5);

        Host.StepFor(0.1f);
        Assert.True(rig.Releasing && InModel(rig, rig.handR).Z > 0.25f);
        // Now 0.48 s after the throw. The release pose is over, but the windup stays blocked
        // although the fighter is aiming; at 0.78 s the hand is drawn back behind the body again.
        Host.StepFor(0.38f);
        Assert.Equal((false, 0), (rig.Releasing, rig.Aim));
        Host.StepFor(0.3f);
        Assert.True(rig.Aim == 1 && InModel(rig, rig.handR).Z < -0.1f);
    }

    [Fact]
    public void The_release_pose_is_full_a_tenth_of_a_second_after_a_throw_and_gone_after_0_36()
    {
        var (_, rig) = Pose(Heroes.Penguin);
        rig.OnThrew(null);

        rig.Pose(0.1f);
        AssertHandTowards(rig.ReleasePose().right);
        // Together with the first call this makes 0.361 s, just past the end of the release.
        rig.Pose(0.261f);
        Assert.False(rig.Releasing);
        AssertHandTowards(rig.RestPose(run: 0, alive: true).right);

        // The throwing hand comes close to the shoulder, nearer than the arm can shorten.
        void AssertHandTowards(Vector3 target)
        {
            var shoulder = InModel(rig, rig.armR);
            Near.Equal((target - shoulder).Normalized, (InModel(rig, rig.handR) - shoulder).Normalized, 1e-3f);
        }
    }

    /// <summary>A bite, and a leopard's shot that is no strike, end the windup at once and block it for 0.3 s.</summary>
    [Theory]
    [InlineData("hamster", ShotKind.Bite)]
    [InlineData("leopard", ShotKind.Bomb)]
    public void Some_shots_play_no_release_pose(string heroId, ShotKind kind)
    {
        var (fighter, rig) = Pose(Heroes.ById(heroId));
        fighter.Aim(factor: 1, seconds: 5);
        Host.StepFor(0.3f);
        // The rig is told of the shot directly, with the windup already under way. The checks at
        // 0.25 and 0.35 s lie on either side of the 0.3 s block.
        rig.OnThrew(new BombSpec { kind = kind });

        Host.StepFor(0.25f);
        Assert.Equal((false, 0), (rig.Releasing, rig.Aim));
        Host.StepFor(0.1f);
        Assert.True(rig.Aim > 0);
    }

    /// <summary>The last direction is almost the one that the front would be turned to, which leaves it no way to face.</summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 1, 0)]
    [InlineData(0, -1, 0, 0, 0, 1)]
    [InlineData(0, 0.804f, 0.595f, 1, 0, 0)]
    public void A_straight_arm_faces_up_while_it_points_ahead_and_forward_while_it_hangs(
        float x, float y, float z, float frontX, float frontY, float frontZ)
    {
        var rig = HeroVisuals.Build(Heroes.Penguin, null, Palette.Blue);
        rig.PlaceArm(rig.armR, rig.armMeshR, rig.handR, InModel(rig, rig.armR) + new Vector3(x, y, z) * 0.3f);
        Near.Equal(new Vector3(frontX, frontY, frontZ), There(rig.armR).Forward, 1e-3f);
    }

    /// <summary>
    /// The burst rises over 0.07 s, holds until 0.22 s and falls to nothing at 0.35 s. So 0.285,
    /// halfway down the fall, gives 0.5, and a time before the start gives 0.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, 0)]
    [InlineData(0.035f, 0.5f)]
    [InlineData(0.07f, 1)]
    [InlineData(0.22f, 1)]
    [InlineData(0.285f, 0.5f)]
    [InlineData(0.35f, 0)]
    public void A_burst_rises_holds_and_falls(float seconds, float weight) => Assert.Equal(weight, HeroRig.BurstEnvelope(seconds), 1e-5f);

    /// <summary>
    /// A neck top that is zero or as good as zero counts as not set, and neckY, 0.8 by default, is
    /// used instead. 1e-4 is already taken at its word.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(1e-6f, 0.8f)]
    [InlineData(1e-4f, 1e-4f)]
    public void A_head_hangs_at_the_neck_base_unless_the_plan_has_a_neck_top_and_a_copy_is_a_plan_of_its_own(float neckTop, float originY)
    {
        var plan = new HeroBody { neckTop = new(0, neckTop, 0) };
        var copy = plan.Clone();
        copy.neckY = 2;

        Assert.Equal(new Vector3(0, originY, 0), plan.HeadOrigin);
        Assert.Equal(0.8f, plan.neckY);
    }

    [Fact]
    public void Running_swings_the_legs_and_a_teleport_does_not()
    {
        var (penguin, rig) = Pose(Heroes.Penguin);
        MotorOf(penguin).Teleport(At(0, -10), Quaternion.Identity);
        // A jump of several metres in one step must not be read as running speed.
        Host.Step();
        Assert.Equal(0, rig.Speed);

        MotorOf(penguin).SetMove(Vector3.Forward);
        Host.StepFor(1);
        Assert.Equal(Heroes.Penguin.moveSpeed, rig.Speed, 0.05f);
        // The legs swing to and fro, so the test waits for a moment of wide swing instead of
        // looking at a fixed time.
        Assert.True(Host.StepUntil(() => TurnOf(rig.legL) > 36, maxSeconds: 0.5f));
    }

    [Fact]
    public void A_showcase_throws_by_itself_while_the_paused_match_stands_still()
    {
        var (_, inMatch) = Pose(Heroes.Penguin);
        var showcase = HeroVisuals.Build(Heroes.Penguin, null, Palette.Blue);
        // With time stopped, the match's rig stands still while the showcase goes on in real time.
        // It aims, and throws about 4 s after being built, between the checks at 3.9 and 4.1 s.
        Clocks.TimeScale = 0;
        var frozen = inMatch.head.LocalRotation;

        Host.StepFor(3.9f);
        Assert.True(showcase is { showcase: true, Aim: 1, Releasing: false });
        Host.StepFor(0.2f);
        Assert.True(showcase.Releasing);
        Assert.Equal(frozen, inMatch.head.LocalRotation);
    }

    [Fact]
    public void Posing_allocates_nothing()
    {
        var rigs = Heroes.All.Select((hero, i) => RigOf(Spawn(hero, at: At(1.5f * i - 15, 0)))).ToArray();
        // Lets allocations made on first use happen before the count starts. The rigs are in an
        // array already, so neither the query nor the loop adds any of its own.
        Host.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var rig in rigs) rig.Pose(0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The fall to the ground is measured past the hero's own colliders, but not past a box below it.</summary>
    [Theory]
    [InlineData(false, 0.45f)]
    [InlineData(true, 1.45f)]
    public void A_hero_that_dies_in_the_air_lies_on_what_is_below_with_its_eyes_shut(bool onBox, float lyingAt)
    {
        var (penguin, rig) = Pose(Heroes.Penguin);
        // The top of the box is at 0.5 + 0.5 = 1, so the hero should lie exactly 1 higher than on
        // the bare ground.
        if (onBox) new SceneObject("Box") { Position = new(0, 0.5f, 0) }.Add(new BoxCollider { Size = new(2, 1, 2) });
        penguin.Fall(by: null);
        MotorOf(penguin).Place(new(0, 2.5f, 0));
        rig.Pose(0.01f);

        // A single short Pose is enough: the rig's node goes straight to the surface below instead
        // of sinking towards it over several frames.
        Assert.Equal(lyingAt, rig.Node.Position.Y, 0.01f);
        Assert.Equal(0.12f, There(rig.eyeL).LocalScale.Y, 1e-4f);
    }
}
