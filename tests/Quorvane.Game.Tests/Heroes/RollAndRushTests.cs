/*
 * Tests rolls and rushes both through their strike and rule methods and as whole moves played out
 * on the arena. A roll or rush is a timed state of the fighter, so a test starts one, steps to a
 * moment inside or after it, and reads flags, position and damage. The client test runs the same
 * roll without authority over health, and the last test measures the memory that the searches for
 * victims use.
 */
namespace Quorvane.Game.Tests;

/// <summary>The hedgehog's ball, the hamster's wheel and the scorpion's claws.</summary>
public sealed class RollAndRushTests : HeroTest
{
    [Fact]
    public void A_ball_hits_the_same_enemy_again_only_after_a_pause_and_never_another_ball()
    {
        var (hedgehog, enemy, hamster) = (Spawn(Heroes.Hedgehog), EnemyAt(0, 1.1f), EnemyAt(1.1f, 0, Heroes.Hamster));
        hamster.StartRoll(5);
        Dictionary<Component, float> lastHit = [];

        // Select is lazy: the strikes run when ToList enumerates them, which must happen once and
        // before the damage is read. lastHit carries the time of the hit at 0, so 0.79 is too
        // early and 0.81 is not. The two hits make 36, 18 each.
        var hits = new[] { 0, 0.79f, 0.81f }.Select(now => Hedgehog.RollStrike(hedgehog, hedgehog.bombs.super, Ahead, lastHit, now));

        Assert.Equal([1, 0, 1], hits.ToList());
        Assert.Equal(36, DamageTaken(enemy));
    }

    /// <summary>
    /// From (0, 1) the victim moves 2.144 sideways and 1.286 forward, which is 2.5 in all, the push
    /// passed in. A victim exactly in the middle goes towards +x.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -2.644f)]
    [InlineData(0, 2.144f)]
    public void A_ball_throws_its_victim_forward_and_to_the_side_it_is_on(float x, float thrownX) =>
        Near.Equal(At(thrownX, 2.286f), HedgehogRules.PushTarget(default, Ahead, At(x, 1), 2.5f), 0.01f);

    [Fact]
    public void A_ball_smashes_crates_without_slowing_and_comes_back_off_stone()
    {
        var (hedgehog, crate) = (Spawn(Heroes.Hedgehog), Crate(0, 3));
        Wall(0, 9);

        UseSuper(hedgehog, Ahead);
        Host.StepFor(1);
        Assert.False(crate.Exists());
        // The wall's near face is at 8.75, so the ball is just short of it after covering 7.5 in
        // one second, straight through the crate at 3. The next half second takes it to the stone
        // and turns it round.
        Assert.Equal(7.5f, hedgehog.Node.Position.Z, 0.2f);
        Host.StepFor(0.5f);

        Near.Equal(Vector3.Back, MotorOf(hedgehog).RollHeading, 0.01f);
    }

    [Fact]
    public void A_clients_ball_hurts_nobody_and_only_hides_a_crate_until_the_server_disagrees()
    {
        BecomeClient();
        var (hamster, crate, enemy) = (Spawn(Heroes.Hamster), Crate(0, 3), EnemyAt(1, 5));

        hamster.StartRoll(1);
        Host.StepFor(1);
        Assert.True(crate.PredictedBroken && hamster.Node.Position.Z > 7);
        // The roll lasted one second. During the next one no server confirms the break, so the
        // prediction is dropped and the crate is back with its 60 health untouched.
        Host.StepFor(1);

        Assert.Equal((false, 60, 0), (crate.PredictedBroken, crate.Health, DamageTaken(enemy)));
    }

    [Theory]
    [InlineData("hedgehog", false, 1)]
    [InlineData("hamster", true, 0.77f)]
    public void The_hedgehog_turns_into_its_ball_and_the_hamster_shrinks_into_its_wheel(string id, bool modelShown, float modelScale)
    {
        var hero = Spawn(Heroes.ById(id));
        var model = hero.visual = new SceneObject("Visual", hero.Node);
        var roll = hero.Node.Require<HedgehogRoll>();
        NetServer.Headless = false;

        // The roll lasts 0.5 seconds: the check at 0.3 falls inside it, the one at 0.6 after its
        // end. A ball whose Up is no longer straight up has turned.
        Wounded(hero).StartRoll(0.5f);
        Host.StepFor(0.3f);
        Assert.Equal((true, modelShown, modelScale), (roll.Ball?.IsActive, model.IsActive, model.LocalScale.X));
        Assert.NotEqual(Vector3.Up, roll.Ball?.Up);
        Host.StepFor(0.3f);

        Assert.Equal((false, true, 1), (roll.Ball?.IsActive, model.IsActive, model.LocalScale.X));
    }

    [Theory]
    [InlineData(70, 1.3f, true)]
    [InlineData(80, 1.3f, false)]
    [InlineData(0, 1.4f, false)]
    public void Claws_grab_in_front_and_the_grab_ends_the_rush(float degrees, float distance, bool grabbed)
    {
        var (scorpion, enemy) = (Spawn(Heroes.Scorpion), Spawn(side: 1, at: Vector3.FromHeading(degrees) * distance));

        UseSuper(scorpion, Ahead);
        Host.Step(2);

        // The two flags are opposites, because a grab both stuns the enemy and ends the rush,
        // while a miss leaves the scorpion rushing on.
        Assert.Equal((grabbed, !grabbed), (enemy.Stunned, scorpion.Rushing));
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("crate", true)]
    [InlineData("stone", false)]
    public void Claws_reach_past_a_crate_but_not_through_stone(string between, bool grabbed)
    {
        var (scorpion, enemy) = (Spawn(Heroes.Scorpion), EnemyAt(0, 1.3f));
        // The crate is squeezed along z to fit into the 1.3 between the two fighters.
        if (between == "crate") Crate(0, 0.65f, health: 5000).Node.LocalScale = new(1, 1, 0.2f);
        if (between == "stone") Wall(0, 0.65f, depth: 0.1f);

        Assert.Equal(grabbed, Scorpion.TryGrab(scorpion, scorpion.bombs.super));
        Assert.Equal(grabbed ? ScorpionRules.RushDamage : 0, DamageTaken(enemy));
    }

    [Fact]
    public void A_stunned_scorpion_grabs_nothing_while_its_rush_runs_out()
    {
        var (scorpion, enemy) = (Spawn(Heroes.Scorpion), EnemyAt(0, 1));
        Assert.True(UseSuper(scorpion, Ahead));
        // The stun is a second longer than the rush and so covers all of it. The enemy at 1 is
        // close enough to be grabbed otherwise.
        scorpion.Stun(ScorpionRules.RushSeconds + 1);

        Host.StepFor(ScorpionRules.RushSeconds + 0.2f);

        Assert.Equal((false, 0f), (scorpion.Rushing, DamageTaken(enemy)));
    }

    [Fact]
    public void Claws_pass_over_fliers_and_take_the_first_monster_rather_than_the_nearest()
    {
        var (scorpion, bee) = (Spawn(Heroes.Scorpion), EnemyAt(0, 1, Heroes.Bee));
        // The monster created first is about 1.27 away, the other only 0.85. One grab takes a
        // single monster, so just the first loses health.
        var (first, nearer) = (MonsterAt(0.9f, 0.9f, 100), MonsterAt(-0.6f, 0.6f, 100));
        bee.StartFlight(5);

        Assert.True(Scorpion.TryGrab(scorpion, scorpion.bombs.super));

        Assert.Equal((60, 100, 0), (first.Health, nearer.Health, DamageTaken(bee)));
    }

    [Fact]
    public void Looking_for_something_to_grab_or_roll_over_allocates_nothing()
    {
        var (scorpion, hedgehog) = (Spawn(Heroes.Scorpion), Spawn(Heroes.Hedgehog, at: At(5, 0)));
        EnemyAt(0, 10);
        MonsterAt(10, 10);
        Dictionary<Component, float> lastHit = [];
        long Look()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Scorpion.TryGrab(scorpion, scorpion.bombs.super);
            Hedgehog.RollStrike(hedgehog, hedgehog.bombs.super, Ahead, lastHit, 0);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first call may allocate for one-time work such as compiling the methods, so only the
        // second is measured.
        Look();

        Assert.Equal(0, Look());
    }
}
