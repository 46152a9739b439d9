/*
 * Builds statue models from joints in code and checks how the rig moves their arms, held weapons
 * and linked tails. AsStatue packages such a model under a hero's id and returns that hero, so it
 * has to run before the rig is built, either by Pose in a running round or by HeroVisuals.Build on
 * its own. The packaged models belong to _statues, which lives as long as one test.
 */
using static Quorvane.Game.Tests.MadeUpStatues;

namespace Quorvane.Game.Tests;

/// <summary>Any hero may be packaged as a statue, so every one of them is tried on the same made-up model.</summary>
public class StatueRigTests : RigTest
{
    private static readonly Vector3 TorsoCenter = new(0, 0.7f, 0);

    private readonly MadeUpStatues _statues = new();

    public StatueRigTests() => _statues.Package("raccoon", MadeUpStatues.Fighter());

    [Theory]
    [MemberData(nameof(EveryHero))]
    public void A_statue_runs_shoots_is_stunned_and_dies_without_drifting(string heroId) => LiveAndDie(AsStatue(heroId, swing: true));

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 75)]
    public void A_statues_hands_land_on_their_targets(bool swing, float modelledBend)
    {
        // The holder is turned and shrunk at random, so an arm worked out in world units instead
        // of the model's space would miss its target.
        var holder = new SceneObject("Holder") { LocalRotation = Dice.Rotation(), LocalScale = new(0.6f) };
        var rig = HeroVisuals.Build(AsStatue("penguin", swing), holder, Palette.Blue);
        var arms = There(rig.statueArms);
        arms.elbowRotL = arms.elbowRotR = Quaternion.Euler(-modelledBend, 0, 0);

        for (var i = 0; i < 100; i++) AssertHandsReach(rig, Dice.OnSphere() * Dice.Range(0.06f, swing ? 0.42f : 0.69f));
    }

    [Theory]
    [InlineData(false, 174.8f)]
    [InlineData(true, 141)]
    public void Reaching_too_far_a_swung_elbow_stays_near_its_modelled_bend(bool swing, float elbowDegrees)
    {
        var rig = HeroVisuals.Build(AsStatue("penguin", swing), null, Palette.Blue);
        // Nine units ahead is far beyond the arm's length, so the elbow opens as far as it may. A
        // straight arm would measure 180 degrees; the plain one stops at 174.8 and the swung one
        // at 141.
        rig.PlaceArm(rig.armR, rig.armMeshR, rig.handR, new(0.3f, 0.8f, 9));

        var elbow = InModel(rig, rig.elbowR);
        Assert.Equal(elbowDegrees, Vector3.Angle(InModel(rig, rig.armR) - elbow, InModel(rig, rig.handR) - elbow), 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_statue_reaching_for_its_own_shoulder_keeps_the_elbow_bent(bool swing)
    {
        var rig = HeroVisuals.Build(AsStatue("penguin", swing), null, Palette.Blue);
        var (arms, shoulder) = (There(rig.statueArms), InModel(rig, rig.armR));
        rig.PlaceArm(rig.armR, rig.armMeshR, rig.handR, shoulder);

        // Two bones cannot bring the hand closer to the shoulder than the difference of their
        // lengths. The rig keeps 0.001 more than that, so the joints still form a triangle, and
        // the elbow stays at the end of the upper arm.
        Assert.Equal(MathF.Abs(arms.upperR - arms.foreR) + 0.001f, Vector3.Distance(shoulder, InModel(rig, rig.handR)), 1e-4f);
        Near.Equal(new Vector3(0, -arms.upperR, 0), There(rig.elbowR).LocalPosition, 1e-5f);
    }

    [Fact]
    public void Only_an_aiming_hand_is_kept_out_of_the_torso()
    {
        var (penguin, rig) = Pose(AsStatue("penguin", swing: true));
        Assert.Equal(0.1f, PlacedFromTorsoCenter(), 1e-3f);
        WindUp(penguin, ShotKind.Bomb);
        // The same target, 0.1 from the centre, is now pushed out to 0.28, past the 0.2 that
        // AsStatue gives as the torso's radius.
        Assert.Equal(0.28f, PlacedFromTorsoCenter(), 1e-3f);

        float PlacedFromTorsoCenter()
        {
            // TorsoCenter counts from the model's origin but the body's own origin is at hip
            // height, hence the subtraction. Going through the body lets the point follow its
            // lean.
            var center = rig.body.PointToWorld(TorsoCenter - Vector3.Up * rig.shape.hipY);
            rig.PlaceArm(rig.armR, rig.armMeshR, rig.handR, rig.Node.PointToLocal(center + rig.body.Right * 0.1f));
            return Vector3.Distance(center, There(rig.handR).Position);
        }
    }

    [Fact]
    public void A_statue_holds_its_modelled_shot_at_rest_the_prop_while_aiming_and_nothing_in_the_throw()
    {
        var (monkey, rig) = Pose(AsStatue("monkey"));
        Assert.Equal((true, false), Held());
        WindUp(monkey, ShotKind.Bomb);
        Assert.Equal((false, true), Held());
        Assert.True(ThrowerOf(monkey).Throw(Ahead, super: false));
        Host.StepFor(0.15f);
        Assert.Equal((false, false), Held());

        (bool, bool) Held() => (There(rig.statueAmmo).Node.IsActive, There(rig.prop).IsActive);
    }

    [Fact]
    public void The_bulls_horseshoe_is_away_while_it_reloads()
    {
        var (bull, rig) = Pose(AsStatue("bull"));
        var shoe = There(rig.weapon);
        Shoot(bull, ShotKind.Bomb);
        Host.Step();
        Assert.False(shoe.IsActive);

        Assert.True(Host.StepUntil(() => shoe.IsActive, maxSeconds: 20));
        // The shoe may come back only once the reload has run down to 0; it then grows to full
        // size within 0.27 s.
        Assert.Equal(0, bull.OwnReloadLeft(bull.bombs.Current));
        Host.StepFor(0.27f);
        Assert.Equal(Vector3.One, shoe.LocalScale);
        // HeroRig.RestShoe lifts a steep shoe to a height of -0.12; the extra 0.001 allows for
        // rounding.
        Assert.InRange(shoe.Forward.Y, -0.121f, 1);
    }

    [Fact]
    public void A_scorpions_linked_tail_shares_out_the_sting_and_shoots_from_its_end()
    {
        var (scorpion, rig) = Pose(AsStatue("scorpion"));
        var links = There(rig.statueNodes);
        Near.Equal(links["Tail7"].PointToWorld(new(0, 0, -0.2f)), rig.ReleasePoint);

        Shoot(scorpion, ShotKind.Jab);
        Host.StepFor(0.15f);
        Assert.InRange(TurnOf(links["Tail1"]), 28, 35);
        // The first link takes a share of 0.34 and the last one 0.05, so with Tail1 at 31 degrees
        // Tail7 turns by about 4.6.
        Assert.Equal(0.05f / 0.34f, TurnOf(links["Tail7"]) / TurnOf(links["Tail1"]), 0.005f);
    }

    [Theory]
    [InlineData("leopard")]
    [InlineData("monkey")]
    [InlineData("snake")]
    public void A_linked_tail_waves(string heroId)
    {
        var (_, rig) = Pose(AsStatue(heroId));
        // A wave keeps passing through small angles, so the test waits for the last link to swing
        // past 2.5 degrees instead of reading one moment.
        Assert.True(Host.StepUntil(() => TurnOf(There(rig.statueNodes)["Tail7"]) > 2.5f, maxSeconds: 3));
    }

    [Fact]
    public void A_menu_statue_only_breathes()
    {
        _statues.Package("penguin_menu", MenuStatue());
        _statues.PackagePicture("penguin_menu_tex");
        var rig = HeroVisuals.Build(Heroes.Penguin, null, Palette.Blue, Skins.Default(Heroes.Penguin), HeroQuality.Menu);
        Host.StepFor(0.75f);

        Near.Equal(new Vector3(0.996f, 1.009f, 0.996f), rig.body.LocalScale);
        Assert.Equal((0, 0), (TurnOf(rig.body), TurnOf(rig.head)));
    }

    public override void Dispose()
    {
        _statues.Dispose();
        base.Dispose();
    }

    /// <summary>Packages a statue with every optional joint: a neck, a weapon, a linked tail, a stinger and wings.</summary>
    private HeroDef AsStatue(string heroId, bool swing = false)
    {
        var model = MadeUpStatues.Fighter();
        AddNode(model, "Weapon", "HandR", new(0, -0.1f, 0));
        AddTriangle(model, "Weapon", "Weapon", mask: 0);
        AddNode(model, "Neck", "Body", new(0, 0.3f, 0));
        AddNode(model, "NeckMesh", "Neck", default);
        // Each link hangs on the one before it, 0.1 further back, which puts Tail7 0.7 behind
        // Tail.
        for (var i = 1; i <= 7; i++) AddNode(model, $"Tail{i}", i == 1 ? "Tail" : $"Tail{i - 1}", new(0, 0, -0.1f));
        AddNode(model, "Stinger", "Tail", new(0, -0.1f, 0));
        AddNode(model, "StingerTip", "Stinger", new(0, -0.1f, 0));
        AddNode(model, "MarkWingR", "", new(0.1f, 0.8f, -0.2f));
        AddNode(model, "MarkMouth", "", new(0, 1, 0.3f));
        if (swing)
        {
            AddNode(model, "MarkTorso", "", TorsoCenter);
            AddNode(model, "MarkTorsoRadius", "", new(0.2f));
        }

        _statues.Package(heroId, model);
        var hero = Heroes.ById(heroId);
        // Without this check, a model that was not picked up would let the tests run on a rig that
        // is no statue.
        Assert.NotNull(HeroVisuals.StatueFighter.For(hero, default));
        return hero;
    }
}
