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
        Assert.Null(HeroVisuals.StatueFighter.For(Heroes.Mosquito, default));
        LiveAndDie(Heroes.Mosquito);
    }

    [Theory]
    [InlineData("penguin", 0.75f, 1.75f)]
    [InlineData("gorilla", 0.4f, 1.5f)]
    public void Hands_land_on_whatever_they_can_reach(string heroId, float nearest, float farthest)
    {
        var holder = new SceneObject("Holder") { Position = new(3, 1, -2), LocalRotation = Dice.Rotation(), LocalScale = new(1.7f) };
        var rig = HeroVisuals.Build(Heroes.ById(heroId), holder, Palette.Blue);
        var length = rig.shape.forearm > 0 ? rig.shape.upperArm + rig.shape.forearm : rig.shape.armLength;
        Vector3[] directions = [Vector3.Down, Vector3.Up, Vector3.Forward, .. Enumerable.Range(0, 50).Select(_ => Dice.OnSphere())];

        foreach (var direction in directions) AssertHandsReach(rig, direction * length * Dice.Range(nearest, farthest));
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
        var slack = bow.PointToLocal(EndOf(rig.bandA));
        Assert.False(There(rig.prop).IsActive);

        WindUp(archer, ShotKind.Bomb);
        var fingers = There(rig.handR).PointToWorld(new(0, -0.07f, 0.02f));
        Assert.All([EndOf(rig.bandA), EndOf(rig.bandB), rig.pouch?.Position ?? fingers], point => Near.Equal(fingers, point, 1e-3f));
        Assert.True(There(rig.prop).IsActive);

        Assert.True(Use(archer, 0, Ahead));
        Host.StepFor(0.13f);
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
        Host.StepFor(0.38f);
        Assert.Equal((false, 0), (rig.Releasing, rig.Aim));
        Host.StepFor(0.3f);
        Assert.True(rig.Aim == 1 && InModel(rig, rig.handR).Z < -0.1f);
    }

    [Fact]
    public void Running_swings_the_legs_and_a_teleport_does_not()
    {
        var (penguin, rig) = Pose(Heroes.Penguin);
        MotorOf(penguin).Teleport(At(0, -10), Quaternion.Identity);
        Host.Step();
        Assert.Equal(0, rig.Speed);

        MotorOf(penguin).SetMove(Vector3.Forward);
        Host.StepFor(1);
        Assert.Equal(Heroes.Penguin.moveSpeed, rig.Speed, 0.05f);
        Assert.True(Host.StepUntil(() => TurnOf(rig.legL) > 36, maxSeconds: 0.5f));
    }

    [Fact]
    public void A_showcase_throws_by_itself_while_the_paused_match_stands_still()
    {
        var (_, inMatch) = Pose(Heroes.Penguin);
        var showcase = HeroVisuals.Build(Heroes.Penguin, null, Palette.Blue);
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
        Host.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var rig in rigs) rig.Pose(0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_hero_that_dies_in_the_air_lies_on_the_ground_with_its_eyes_shut()
    {
        var (penguin, rig) = Pose(Heroes.Penguin);
        penguin.Fall(by: null);
        MotorOf(penguin).Place(new(0, 2.5f, 0));
        rig.Pose(0.01f);

        Assert.Equal(0.45f, rig.Node.Position.Y, 0.01f);
        Assert.Equal(0.12f, There(rig.eyeL).LocalScale.Y, 1e-4f);
    }
}
