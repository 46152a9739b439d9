/*
 * Plays attacks and states of single fighters in a running round and checks what their rigs show
 * for them. A typical test calls Pose, which spawns a fighter and steps once so that its rig has
 * found it, then Shoot, which winds the weapon up before releasing it. The host is then stepped by
 * seconds or frames, and the rig's parts or the scene's nodes are read at that moment.
 */
namespace Quorvane.Game.Tests;

public class RigModuleTests : RigTest
{
    /// <summary>These attacks have no projectile: what the rig starts is all that is seen of them.</summary>
    [Theory]
    [InlineData("eagle", ShotKind.FeatherStorm, "Feather", 1)]
    [InlineData("owl", ShotKind.OwlVolley, "Feather", 1)]
    [InlineData("hedgehog", ShotKind.QuillStorm, "Quill", 1)]
    [InlineData("hedgehog", ShotKind.Roll, "MeleeRing", 1)]
    [InlineData("gorilla", ShotKind.HookLeft, "PunchFx", 1)]
    [InlineData("bull", ShotKind.Shards, "HornShard", 14)]
    [InlineData("bull", ShotKind.Ram, "BullRamDust", 1)]
    [InlineData("chameleon", ShotKind.Tongue, "TongueTip", 1)]
    [InlineData("chameleon", ShotKind.TailSpin, "MeleeRing", 2)]
    [InlineData("chameleon", ShotKind.Cloak, "MeleeRing", 2)]
    [InlineData("bulldog", ShotKind.Bark, "MeleeRing", 3)]
    [InlineData("bulldog", ShotKind.Mine, "Fireball", 1)]
    [InlineData("skunk", ShotKind.Jab, "StinkJet", 3)]
    [InlineData("mosquito", ShotKind.Jab, "MosquitoStabFx", 1)]
    [InlineData("giraffe", ShotKind.HeadButt, "MeleeRing", 2)]
    [InlineData("giraffe", ShotKind.Periscope, "MeleeRing", 2)]
    [InlineData("panda", ShotKind.Mill, "MeleeRing", 2)]
    [InlineData("leopard", ShotKind.LeopardTail, "MeleeRing", 2)]
    public void A_strike_starts_its_effect(string heroId, ShotKind kind, string piece, int count)
    {
        var (fighter, _) = Pose(Heroes.ById(heroId));
        Shoot(fighter, kind);

        Host.StepFor(kind == ShotKind.HeadButt ? 0.2f : 0.05f);
        // The count is exact, so an effect that starts twice fails just as a missing one does.
        Assert.Equal(count, World.Roots.SelectMany(root => root.Tree()).Count(node => node.Name == piece));
    }

    [Theory]
    [InlineData("leopard", ShotKind.Pounce, 17, 27)]
    [InlineData("bull", ShotKind.Ram, 37, 47)]
    [InlineData("hamster", ShotKind.Bite, 25, 35)]
    public void A_lunge_bows_the_body(string heroId, ShotKind kind, float leastDegrees, float mostDegrees)
    {
        var (fighter, rig) = Pose(Heroes.ById(heroId));
        Shoot(fighter, kind);

        var deepest = 0f;
        for (var frame = 0; frame < 20; frame++)
        {
            Host.Step();
            // DeltaAngle makes the angle signed: a tilt read as 350 degrees counts as -10, so
            // leaning back cannot pass for the deepest bow.
            deepest = MathF.Max(deepest, Scalar.DeltaAngle(0, rig.body.LocalRotation.EulerAngles.X));
        }

        Assert.InRange(deepest, leastDegrees, mostDegrees);
    }

    /// <summary>
    /// Both times are seconds since the shot: the bulldog's mine is out of the paw from 0.12 to
    /// 0.42 and must be at full size 0.22 s after it reappears.
    /// </summary>
    [Theory]
    [InlineData("panda", ShotKind.Bomb, 0.1f, 0.25f)]
    [InlineData("bulldog", ShotKind.Bomb, 0.1f, 0.25f)]
    [InlineData("bulldog", ShotKind.Mine, 0.12f, 0.42f)]
    public void A_weapon_that_leaves_the_paw_grows_back(string heroId, ShotKind kind, float goneAt, float growsFrom)
    {
        var (fighter, rig) = Pose(Heroes.ById(heroId));
        var weapon = There(rig.weapon);
        Shoot(fighter, kind);
        // Read only after Shoot has returned, because the windup inside it already steps the host
        // for 0.3 s.
        var shotAt = Clocks.Game;

        Assert.True(Host.StepUntil(() => !weapon.IsActive));
        Assert.Equal(goneAt, Clocks.Game - shotAt, 0.02f);
        Assert.True(Host.StepUntil(() => weapon.IsActive));
        Assert.Equal(growsFrom, Clocks.Game - shotAt, 0.025f);
        Host.StepFor(0.22f);
        Assert.Equal(Vector3.One, weapon.LocalScale);
    }

    /// <summary>
    /// A reload of 1.5 s hides the stinger for about as long, but 0 gives 2.1 s and 0.1 is raised
    /// to 0.3. In that last case it must be hidden at 0.25 s and back at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0, 2.1f)]
    [InlineData(0.1f, 0.3f)]
    public void A_bees_stinger_is_gone_while_it_reloads(float reload, float goneSeconds)
    {
        var (_, rig) = Pose(Heroes.Bee);
        rig.OnThrew(new BombSpec { reload = reload });

        Host.StepFor(goneSeconds - 0.05f);
        Assert.False(rig.StingerShown);
        Host.StepFor(0.25f);
        Assert.True(rig.StingerShown);
    }

    [Fact]
    public void A_gorillas_combo_goes_left_right_left()
    {
        var (gorilla, rig) = Pose(Heroes.Gorilla);
        Shoot(gorilla, ShotKind.HookLeft);

        var punches = "";
        for (var frame = 0; frame < 90; frame++)
        {
            Host.Step();
            // A hand punches while it is more than 0.8 ahead in the model's space. Looking at the
            // last letter turns a punch that stays out for several frames into one letter.
            if (InModel(rig, rig.handL).Z > 0.8f && !punches.EndsWith('L')) punches += 'L';
            if (InModel(rig, rig.handR).Z > 0.8f && !punches.EndsWith('R')) punches += 'R';
        }

        Assert.Equal("LRL", punches);
    }

    [Fact]
    public void A_gorillas_fists_are_up_on_guard_and_hang_straight_in_a_stun()
    {
        var (gorilla, rig) = Pose(Heroes.Gorilla);
        Assert.True(-There(rig.handR).Up.Y > 0.9f);

        gorilla.Stun(1);
        Host.Step();
        Assert.Equal((0, 0), (TurnOf(rig.handL), TurnOf(rig.handR)));
    }

    [Fact]
    public void A_head_butt_stretches_the_giraffes_own_neck_to_the_struck_point()
    {
        var (giraffe, rig) = Pose(Heroes.Giraffe);
        // A second giraffe shows that the stretch goes into this rig's own neck mesh: if the two
        // shared one, the other's bounds would grow past 0.8 as well.
        var other = RigOf(Spawn(Heroes.Giraffe, at: At(10, 0)));
        Wall(0, 3);
        Shoot(giraffe, ShotKind.HeadButt);
        Host.StepFor(0.18f);

        Assert.InRange(rig.head.Position.Z, 1.7f, 2.6f);
        Assert.InRange(NeckOf(rig).Bounds.Max.Y, 1.7f, 2.8f);
        Assert.InRange(NeckOf(other).Bounds.Max.Y, 0.2f, 0.8f);

        // Kept before the fighter is destroyed, to check that the stretched mesh goes with its
        // owner.
        var copy = NeckOf(rig);
        giraffe.Node.DestroyNow();
        Host.Step();
        Assert.False(copy.Exists());

        static Mesh NeckOf(HeroRig rig) => There(There(rig.neckMesh).Require<MeshRenderer>().Mesh);
    }

    [Theory]
    [InlineData("leopard", ShotKind.LeopardTail, "TailTrail")]
    [InlineData("panda", ShotKind.Mill, "MillDisc")]
    [InlineData("gorilla", ShotKind.HookRight, "ChargeGlow")]
    public void What_a_rig_adds_to_a_hidden_fighter_is_hidden_too(string heroId, ShotKind kind, string name)
    {
        var (fighter, rig) = Pose(Heroes.ById(heroId));
        // Hiding comes first, so an effect that starts later has to take over the hidden state,
        // and showing the fighter must bring it back.
        fighter.SetVisible(false);
        if (kind == ShotKind.HookRight) fighter.BeginCharge();
        else Shoot(fighter, kind);
        Host.StepFor(0.1f);

        var added = There(rig.Node.FindDeep(name)).Require<Renderer>();
        Assert.False(added.IsRunning);
        fighter.SetVisible(true);
        Assert.True(added.IsRunning);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.26f)]
    public void A_leopard_whirls_with_a_trail_at_its_tails_tip_and_ends_facing_forward(float dt)
    {
        var (leopard, rig) = Pose(Heroes.Leopard);
        Shoot(leopard, ShotKind.LeopardTail);
        // Set after the shot, so the windup still runs at the usual step. Even a single frame of
        // 0.26 s must show the turn and the trail, and the whirl must end at exactly 0 degrees,
        // not where a long frame left it.
        Host.Dt = dt;
        Host.Step();

        var trail = There(There(rig.tail).Find("TailTip/TailTrail")).Require<TrailRenderer>();
        Assert.True(trail.IsEmitting && TurnOf(rig.Node) > 10);
        Host.StepUntil(() => !rig.LeopardSpinning);
        Assert.Equal((false, 0), (trail.IsEmitting, TurnOf(rig.Node)));
    }

    [Fact]
    public void A_clay_mosquito_has_no_wings_and_still_bites()
    {
        // With made-up statues in place and none packaged, the mosquito is built without a statue,
        // as the first assertion confirms.
        using var onlyClay = new MadeUpStatues();
        var (mosquito, rig) = Pose(Heroes.Mosquito);
        Assert.Equal((false, null, null), (rig.StatueFighter, rig.wingL, rig.wingR));
        Shoot(mosquito, ShotKind.Jab);
        Host.StepFor(0.1f);

        Assert.Equal(0.16f, rig.body.LocalPosition.Z, 1e-3f);
        Assert.False(rig.Releasing);
    }

    [Fact]
    public void A_bark_opens_the_mouth_where_it_is()
    {
        var (bulldog, rig) = Pose(Heroes.Bulldog);
        var mouth = There(rig.mouth);
        var closed = Center();
        Shoot(bulldog, ShotKind.Bark);
        Host.StepFor(0.25f);

        // Scaling works about the node's origin, so a mouth whose mesh is centred elsewhere would
        // wander as it grows 3.2 times taller, unless the node is shifted to make up for it.
        Assert.Equal(3.2f, mouth.LocalScale.Y, 0.01f);
        Near.Equal(closed, Center(), 1e-3f);

        // Measured in the head's space, so the head's own movement during the bark does not count.
        Vector3 Center() => rig.head.PointToLocal(mouth.PointToWorld(There(mouth.Require<MeshRenderer>().Mesh).Bounds.Center));
    }

    [Fact]
    public void A_bee_takes_off_and_lands_in_a_third_of_a_second()
    {
        var (bee, rig) = Pose(Heroes.Bee);
        bee.StartFlight(5f);
        // At an even pace over a third of a second, 0.3 s gives a blend of 0.9, and 0.35 s would
        // give 1.05, which must be held at 1. Landing mirrors this: 0.1 is left, then exactly 0.
        Host.StepFor(0.3f);
        Assert.InRange(rig.FlyBlend, 0.8f, 0.95f);
        Host.StepFor(0.05f);
        Assert.Equal(1, rig.FlyBlend);

        bee.EndFlight();
        Host.StepFor(0.3f);
        Assert.InRange(rig.FlyBlend, 0.05f, 0.2f);
        Host.StepFor(0.05f);
        Assert.Equal(0, rig.FlyBlend);
    }

    [Fact]
    public void A_mill_disc_pulses_on_the_ground_before_the_panda_and_hides_when_the_mill_ends()
    {
        var (panda, rig) = Pose(Heroes.Panda);
        Shoot(panda, ShotKind.Mill);
        Host.StepFor(0.5f);

        var disc = There(rig.Node.FindDeep("MillDisc"));
        Assert.Equal((1, 1.7f), (rig.MillBlend, disc.LocalScale.X));
        Assert.InRange(disc.Require<Renderer>().Material!.BaseColor.A, 0.22f, 0.4f);
        var fan = MillDisc.HalfDisc();
        Assert.Equal(51, fan.VertexCount);
        Near.Equal(new Vector3(0, 0, 1), fan.Positions[26], 1e-5f);
        // On a radius of 1, the rim's left end lies 70 degrees from forward, at x = -0.94 and z =
        // 0.34. The least z of 0 therefore comes from the fan's hub.
        Near.Equal(new Vector3(-MathF.Sin(70 * Scalar.DegToRad), 0, 0), fan.Bounds.Min, 1e-5f);

        Assert.True(Host.StepUntil(() => !disc.IsActiveSelf));
        Assert.Equal(0, rig.MillBlend, 0.01f);
    }

    /// <summary>A horseshoe modelled steeply nose-down is lifted to a fixed pitch on the same heading; one hanging straight down has no heading and is kept.</summary>
    [Theory]
    [InlineData(60, 30, true)]
    [InlineData(5, 30, false)]
    [InlineData(90, 0, false)]
    public void A_resting_horseshoe_never_hangs_nose_down(float pitch, float yaw, bool lifted)
    {
        // Pitched down by p, the forward vector has a height of -sin p: -0.87 at 60 degrees, which
        // is raised to -0.12, but -0.09 at 5 degrees, which is already above that and stays.
        var modelled = Quaternion.Euler(pitch, yaw, 0);
        var (from, to) = (modelled * Vector3.Forward, HeroRig.RestShoe(modelled) * Vector3.Forward);

        if (!lifted) Near.Equal(from, to, 1e-5f);
        else
        {
            Assert.Equal(-0.12f, to.Y, 1e-4f);
            Near.Equal(from.Flat.Normalized, to.Flat.Normalized, 1e-4f);
        }
    }
}
