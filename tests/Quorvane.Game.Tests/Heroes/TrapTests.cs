/*
 * Tests the life of mines and peels: where they land, when they go off, how many an owner may
 * have, and what removes them. The constructor spawns an owner for each kind and listens to both
 * static Gone events, which fill _gone with the trap's id and whether it went off. The tests lay
 * traps through LayMine and DropPeel, step the host, and compare _gone with the static lists of
 * live traps.
 */
namespace Quorvane.Game.Tests;

/// <summary>Bone mines and banana peels.</summary>
public sealed class TrapTests : HeroTest
{
    private readonly Fighter _bulldog;
    private readonly Fighter _monkey;
    private readonly List<(int Id, bool WentOff)> _gone = [];

    public TrapTests()
    {
        (_bulldog, _monkey) = (Spawn(Heroes.Bulldog), Spawn(Heroes.Monkey, at: At(-5, 0)));
        BoneMine.Gone += OnGone;
        BananaPeel.Gone += OnGone;
    }

    public override void Dispose()
    {
        // Static events would keep calling this finished test, so it unsubscribes before the base
        // class clears up.
        BoneMine.Gone -= OnGone;
        BananaPeel.Gone -= OnGone;
        base.Dispose();
    }

    [Fact]
    public void A_mine_goes_a_step_ahead_or_underfoot_at_a_wall()
    {
        Near.Equal(At(0, 0.9f), LayMine().Position);
        // The wall's near face is at 0.75, in front of the usual spot at 0.9, so the mine lands at
        // the bulldog's feet.
        Wall(0, 1);
        Near.Equal(At(0, 0), LayMine().Position);
    }

    [Fact]
    public void A_fourth_mine_takes_the_oldest_away_and_leaves_another_bulldogs_alone()
    {
        var foreign = Assert.IsType<BoneMine>(BoneMine.Place(Spawn(Heroes.Bulldog, at: At(5, 0)), Heroes.BulldogMine(), Ahead));
        BoneMine[] mines = [LayMine(), LayMine(), LayMine(), LayMine()];

        Assert.Equal([(mines[0].Id, false)], _gone);
        // The list keeps the order of placing, with the foreign mine still first.
        Assert.Equal([foreign, .. mines[1..]], BoneMine.All);
        Assert.Equal(3, BoneMine.CountOf(_bulldog));
    }

    [Fact]
    public void An_armed_mine_hurts_the_stepper_more_than_bystanders_and_ignores_friends_and_fliers()
    {
        var mine = LayMine();
        // The mine lies at (0, 0.9). The stepper starts 0.7 from it, within reach, but it is not
        // armed yet. The bystander at 1.3 is too far to set it off and still within the blast.
        var (stepper, bystander, bee) = (EnemyAt(0, 1.6f), EnemyAt(1.3f, 0.9f), EnemyAt(-1, 0.9f, Heroes.Bee));
        bee.StartFlight(5);
        Host.StepFor(0.9f);
        // The stepper backs off to 0.8 before the mine arms. For the next second neither it, the
        // bee overhead nor the owner at 0.6 sets the mine off.
        MoveTo(stepper, 0, 1.7f);
        MoveTo(bee, 0, 0.9f, y: 1.75f);
        MoveTo(_bulldog, 0, 0.3f);
        Host.StepFor(1);
        Assert.Empty(_gone);

        MoveTo(stepper, 0, 1.6f);
        Host.Step(2);

        Assert.Equal([(mine.Id, true)], _gone);
        Assert.Equal((25, 10, 0), (DamageTaken(stepper), DamageTaken(bystander), DamageTaken(_bulldog)));
    }

    [Fact]
    public void A_monster_sets_a_mine_off_from_farther_away()
    {
        var monster = MonsterAt(0, 2.05f);
        // The stun holds the monster in place, 1.15 from the mine, where a fighter would not set
        // it off.
        monster.Stun(5);

        LayMine();
        Host.StepFor(1.1f);

        Assert.Equal(5, monster.Health);
    }

    [Fact]
    public void A_dead_bulldogs_mine_still_bursts_of_old_age_without_the_bonus()
    {
        var (mine, enemy) = (LayMine(), EnemyAt(0, 2));
        _bulldog.Fall(null);

        // The enemy is 1.1 from the mine, outside its trigger but inside its blast. The mine
        // bursts at 20 seconds, and the 10 is what a bystander takes.
        Host.StepFor(19.9f);
        Assert.Empty(_gone);
        Host.StepFor(0.2f);

        Assert.Equal([(mine.Id, true)], _gone);
        Assert.Equal(10, DamageTaken(enemy));
    }

    [Fact]
    public void Traps_go_quietly_with_an_owner_who_leaves_and_without_a_word_with_the_arena()
    {
        (int, bool)[] expected = [(LayMine().Id, false), (DropPeel(At(3, 3)).Id, false)];
        BoneMine.Place(Spawn(Heroes.Bulldog, at: At(5, 0)), Heroes.BulldogMine(), Ahead);

        _bulldog.Node.Destroy();
        _monkey.Node.Destroy();
        Host.Step(2);
        Assert.Single(BoneMine.All);
        // Rebuilding clears the remaining mine without raising Gone, so expected holds just the
        // two traps whose owners left.
        Arena.Build();
        Host.Step();

        Assert.Equal(expected, _gone);
        Assert.Empty(BoneMine.All);
        Assert.Empty(BananaPeel.All);
    }

    [Fact]
    public void A_clients_copies_do_nothing_until_the_server_removes_them()
    {
        var enemy = EnemyAt(0, 3);
        var mine = BoneMine.SpawnVisual(41, _bulldog, Heroes.BulldogMine(), At(0, 3));
        var peel = BananaPeel.SpawnVisual(42, _monkey, MonkeyRules.BananaSpec(), At(0, 3));

        Play(enemy, 21, () => Assert.False(enemy.Slowed));
        Assert.Equal((mine, peel), (BoneMine.Find(41), BananaPeel.Find(42)));
        // Removing a copy raises no Gone and does no damage, even when it is told that it exploded
        // or was stepped on.
        mine.Remove(exploded: true);
        peel.Remove(stepped: true);

        Assert.Equal((null, null), (BoneMine.Find(41), BananaPeel.Find(42)));
        Assert.Equal(0, DamageTaken(enemy));
        Assert.Empty(_gone);
    }

    [Fact]
    public void A_second_banana_takes_the_first_peel_away_and_a_peel_rots_in_five_seconds()
    {
        var (first, second) = (DropPeel(At(3, 3)), DropPeel(At(6, 6)));

        Host.StepFor(4.9f);
        // The first peel has not reached five seconds either, so the second must have removed it.
        Assert.Equal([(first.Id, false)], _gone);
        Host.StepFor(0.2f);

        Assert.Equal([(first.Id, false), (second.Id, false)], _gone);
    }

    [Fact]
    public void Whoever_the_banana_struck_slips_on_its_peel_only_once_that_slow_is_over()
    {
        var enemy = EnemyAt(3, 3.55f);
        enemy.ApplySlow(0.6f, 2);
        // At 0.55 the enemy is within the peel's reach from the start, but it is listed as struck
        // and still slowed for 2 seconds.
        var peel = DropPeel(At(3, 3), enemy);

        Host.StepFor(1.9f);
        Assert.Empty(_gone);
        Host.StepFor(0.2f);

        Assert.Equal([(peel.Id, true)], _gone);
        // The slip came at about 2 seconds and began a new slow of 2, of which 0.1 has passed.
        Assert.Equal(1.9f, enemy.SlowLeft, 0.05f);
    }

    private BoneMine LayMine() => Assert.IsType<BoneMine>(BoneMine.Place(_bulldog, Heroes.BulldogMine(), Ahead));

    private BananaPeel DropPeel(Vector3 at, params Fighter[] struck) =>
        Assert.IsType<BananaPeel>(BananaPeel.Place(_monkey, MonkeyRules.BananaSpec(), at, struck));

    /// <summary>
    /// Being generic over the trap type, one handler fits both events.
    /// </summary>
    private void OnGone<T>(T trap, bool wentOff) where T : Trap<T> => _gone.Add((trap.Id, wentOff));
}
