/*
 * Checks monsters as the server runs them, noticing, chasing, biting, dying and returning to a
 * lair, and as puppets that follow the server's messages. Tests place a monster and a fighter in
 * the arena, step the host and compare target, position, health and damage dealt. Two switches
 * shared by the whole arena change the rules: Match.InputEnabled halts the fighting, and
 * ArenaBuilder.Puppets turns monsters into puppets.
 */
namespace Quorvane.Game.Tests;

public sealed class MonsterTests : ArenaTest
{
    /// <summary>
    /// Sight ends between 4.4 and 4.6. The cloaked fighter stands at 3, well inside, so only the
    /// cloak can hide it.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false, true)]
    [InlineData(4.6f, false, false)]
    [InlineData(3, true, false)]
    public void A_monster_notices_those_who_come_close_uncloaked(float distance, bool cloaked, bool noticed)
    {
        var (monster, fighter) = (MonsterAt(0, 0), EnemyAt(0, distance));
        if (cloaked) fighter.Cloak(5);
        Host.Step();
        Assert.Equal(noticed, monster.Target == fighter);
    }

    [Fact]
    public void It_roars_only_when_it_takes_a_target_after_having_none()
    {
        var (monster, first, second) = (MonsterAt(0, 0), EnemyAt(0, 3), EnemyAt(0, 6));
        var roars = 0;
        void Count(Monster _) => roars++;
        Monster.Roared += Count;
        // The event is static and outlives the test, so the handler must be removed. As a named
        // local function it gives += and -= equal delegates.
        Afterwards(() => Monster.Roared -= Count);

        monster.SetTarget(first);
        monster.TakeDamage(1, second);
        // The damage moves the target from the first fighter to the second without a new roar,
        // because the monster was already hunting. Only passing through null makes it roar again.
        Assert.Equal((1, second), (roars, monster.Target));
        monster.SetTarget(null);
        monster.SetTarget(first);
        Assert.Equal(2, roars);
    }

    [Fact]
    public void It_runs_up_and_bites_at_its_own_pace_unless_stunned_or_between_rounds()
    {
        var (monster, fighter) = (MonsterAt(0, 0), EnemyAt(0, 4));
        Assert.True(Host.StepUntil(() => DamageTaken(fighter) > 0, maxSeconds: 2));
        // Counted from the first bite of 16, the second comes between 1.25 and 1.35 seconds later.
        Host.StepFor(1.25f);
        Assert.Equal(16, DamageTaken(fighter));
        Host.StepFor(0.1f);
        Assert.Equal(32, DamageTaken(fighter));

        monster.Stun(2);
        Host.StepFor(1.9f);
        // Input goes off 0.1 seconds before the stun ends, which leaves no moment in which the
        // monster could bite.
        Match.InputEnabled = false;
        Host.StepFor(2);
        Assert.Equal(32, DamageTaken(fighter));
    }

    [Fact]
    public void It_chases_a_distant_attacker_to_the_end_of_its_leash_and_walks_home()
    {
        // At 9.5 the fighter is too far away to be noticed, so it is the damage that makes it the
        // target.
        var (monster, fighter) = (MonsterAt(0, 0), EnemyAt(0, 9.5f));
        monster.TakeDamage(1, fighter);
        Host.StepFor(1.5f);
        Assert.True(monster.Node.Position.Z > 3.5f);

        // One unit further out the fighter is beyond the leash: the monster gives up and is back
        // within 2.5 of its start three seconds later.
        MotorOf(fighter).Teleport(At(0, 10.5f), Quaternion.Identity);
        Host.StepFor(3);

        Assert.Null(monster.Target);
        Assert.InRange(monster.Node.Position.Flat.Length(), 0, 2.5f);
    }

    [Fact]
    public void A_slain_monster_drops_coins_and_returns_to_its_lair_when_nobody_stands_there()
    {
        Host.Dt = 0.1f;
        var lair = LairSpot.Create(Arena.Root, ArenaBuilder.DynamicRoot, 3, At(0, 10), Palette.Cluster, Palette.Stone, health: 30);
        var fighter = Spawn();

        UseSuper(fighter, lair.Point);
        Assert.True(Host.StepUntil(() => lair.Monster is null, maxSeconds: 2));
        Assert.InRange(Coins.Count, 6, 9);
        // Not yet long enough for the lair to refill. The two seconds further on pass that time,
        // so from then on only the fighter holds the monster back.
        Host.StepFor(34.5f);
        Assert.Empty(Monster.All);

        // The lair is at z = 10, so the fighter blocks it from 2.9 away and frees it at 3.
        MotorOf(fighter).Teleport(At(0, 7.1f), Quaternion.Identity);
        Host.StepFor(2);
        Assert.Null(lair.Monster);
        MotorOf(fighter).Teleport(At(0, 7), Quaternion.Identity);
        Host.Step();
        Assert.Equal((3, 30), (lair.Monster?.Lair, lair.Monster?.Health));
    }

    [Fact]
    public void A_boss_grows_to_its_full_size_stays_put_and_feels_only_the_right_weapon()
    {
        NetServer.Headless = false;
        var (boss, fighter) = (MonsterAt(0, 0, health: 100), EnemyAt(2, 0));
        // The predicate decides which weapons hurt the boss, here only a super, and zero coins
        // means that its death drops none.
        boss.MakeBoss(1.45f, spec => spec.isSuper, coins: 0);
        Host.StepFor(1);
        Assert.Equal(new Vector3(1.45f), boss.Node.LocalScale);
        Near.Equal(Vector3.Right, boss.Node.Forward, 0.01f);

        boss.TakeDamage(100, fighter, new BombSpec());
        // A refused hit leaves the health alone but records the current game time in RejectedAt.
        Assert.Equal((100, Clocks.Game), (boss.Health, boss.RejectedAt));
        boss.TakeDamage(100, fighter, BombSpec.RaccoonSuper());
        Assert.Equal((false, 0, 0), (boss.IsAlive, Coins.Count, DamageTaken(fighter)));
    }

    [Fact]
    public void A_puppet_decides_nothing_and_dies_only_on_the_servers_word()
    {
        // The switch is set before the monster is created, so that it starts life as a puppet.
        ArenaBuilder.Puppets = true;
        var (puppet, fighter) = (MonsterAt(0, 0), EnemyAt(0, 1.5f));
        puppet.TakeDamage(100, fighter);
        // A snapshot with zero health does not kill either: the puppet still lives two seconds
        // later and is removed only after NetDie, without dropping coins.
        puppet.NetPush(new NetMonster { health = 0 }, Clocks.Game);
        Host.StepFor(2);
        Assert.Equal((true, 0), (puppet.IsAlive, DamageTaken(fighter)));

        puppet.NetDie();
        Host.StepFor(0.8f);
        Assert.Equal((false, 0), (puppet.Exists(), Coins.Count));
    }

    [Fact]
    public void A_puppet_walks_where_the_server_says_and_forgets_an_old_target()
    {
        ArenaBuilder.Puppets = true;
        var (puppet, fighter) = (MonsterAt(0, 0), EnemyAt(0, 9));
        puppet.NetRoar(fighter);
        // Eleven snapshots, a tenth of a second apart, lead from x = 0 to x = 3. The tolerances
        // leave room for a puppet that trails slightly behind the last one.
        for (var tenth = 0; tenth <= 10; tenth++)
        {
            puppet.NetPush(NetMonster.Of(0, At(0.3f * tenth, 0), yawDegrees: 90, health: 12, maxHealth: 30), Clocks.Game);
            Host.StepFor(0.1f);
        }

        Near.Equal(At(3, 0), puppet.Node.Position.Flat, 0.1f);
        Near.Equal(Vector3.Right, puppet.Node.Forward, 0.01f);
        Assert.Equal(12, puppet.Health, 0.1f);
        Assert.Same(fighter, puppet.Target);

        // The roar named the target 1.1 seconds ago and it still held; after one more second
        // without another roar it is dropped.
        Host.StepFor(1);
        Assert.Null(puppet.Target);
    }
}
