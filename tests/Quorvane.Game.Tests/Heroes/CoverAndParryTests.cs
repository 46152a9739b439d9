/*
 * Runs many heroes' strikes through the same few scenes and compares the outcome row by row. Each
 * row names a hero, a weapon slot and usually a distance; Fire or Use makes the strike, and
 * damage, stuns or the health of blocks tell what it reached. Lanes 10 apart in x keep the open
 * and the covered cases of one test from touching. Strikes that land late, such as those from the
 * sky, are given extra time before the check.
 */
namespace Quorvane.Game.Tests;

/// <summary>What tells the heroes' strikes apart: what covers a victim, who can be parried, and how monsters and blocks fare.</summary>
public sealed class CoverAndParryTests : HeroTest
{
    [Theory]
    [InlineData("bee", Second, true, false)]
    [InlineData("giraffe", First, true, false)]
    [InlineData("giraffe", Second, true, false)]
    [InlineData("panda", Second, true, false)]
    [InlineData("bull", First, true, false)]
    [InlineData("bull", Super, true, false)]
    [InlineData("monkey", Super, true, true)]
    [InlineData("bulldog", Super, false, false)]
    [InlineData("skunk", Super, false, false)]
    [InlineData("gorilla", Second, false, false)]
    [InlineData("eagle", First, false, false)]
    [InlineData("owl", Second, false, false)]
    [InlineData("hedgehog", Second, false, false)]
    [InlineData("leopard", First, false, false)]
    public void Crates_and_stone_cover_a_victim_from_some_strikes_only(string id, int weapon, bool pastCrate, bool pastStone)
    {
        // Half way to a victim at 2.2, with enough health to outlast the strike, so that it goes
        // on covering.
        Crate(-10, 1.1f, health: 5000);
        Wall(10, 1.1f);

        // The open lane has to be hit in every row; otherwise a miss behind cover would prove
        // nothing.
        Assert.Equal((true, pastCrate, pastStone), (Reaches(0), Reaches(-10), Reaches(10)));

        bool Reaches(float x)
        {
            var (hero, enemy) = (Spawn(Heroes.ById(id), at: At(x, 0)), EnemyAt(x, 2.2f));
            Assert.True(Fire(hero, weapon, enemy.Node.Position));
            // A stun counts too, since a strike need not do damage. A hero in the sky gets 8
            // seconds to come down, the others only 0.2, so that nothing later is taken for the
            // strike.
            return Host.StepUntil(() => enemy.Stunned || DamageTaken(enemy) > 0, hero.Skying ? 8 : 0.2f);
        }
    }

    [Theory]
    [InlineData("bee", Second, 2)]
    [InlineData("giraffe", First, 2)]
    [InlineData("giraffe", Second, 4)]
    [InlineData("panda", Second, 2)]
    [InlineData("hedgehog", Second, 3)]
    [InlineData("hedgehog", Super, 3)]
    [InlineData("eagle", First, 3)]
    [InlineData("gorilla", Second, 2)]
    [InlineData("gorilla", Super, 5)]
    [InlineData("scorpion", Super, 1.2f)]
    [InlineData("owl", Second, 3)]
    [InlineData("leopard", First, 3)]
    [InlineData("leopard", Super, 5)]
    [InlineData("bull", First, 2)]
    [InlineData("bull", Super, 4)]
    [InlineData("mosquito", Second, 5)]
    [InlineData("mosquito", Super, 3)]
    public void A_mill_parries_the_strike_and_nobody_is_hurt_or_healed(string id, int weapon, float distance)
    {
        // The wound of 50 leaves room to heal: a strike that healed its owner in spite of the
        // parry would bring the figure below 50.
        var hero = Wounded(Spawn(Heroes.ById(id)));
        var panda = EnemyAt(0, distance, Heroes.Panda);
        var parried = false;
        void OnParried(Fighter victim, Fighter attacker) => parried = true;
        Panda.Parried += OnParried;
        Afterwards(() => Panda.Parried -= OnParried);

        // The mill has to turn before the strike is fired, and the wait below is for strikes that
        // need time to arrive.
        Assert.True(UseSuper(panda, At(0, 0)));
        Assert.True(Fire(hero, weapon, At(0, distance)));
        Assert.True(Host.StepUntil(() => parried, 2));

        Assert.Equal((0, 50), (DamageTaken(panda), DamageTaken(hero)));
        Assert.False(panda.Stunned || panda.Slowed || hero.Rushing || hero.Hunting);
    }

    [Theory]
    [InlineData("bulldog", Second, 1.5f)]
    [InlineData("bulldog", Super, 2)]
    [InlineData("skunk", Super, 2)]
    [InlineData("monkey", Super, 2)]
    [InlineData("owl", Super, 0.95f)]
    public void A_mill_is_no_use_against_mines_barks_gas_or_what_comes_from_above(string id, int weapon, float distance)
    {
        var panda = EnemyAt(0, distance, Heroes.Panda);
        // Ten seconds outlast the wait of 8, so the mill is still turning whenever the strike
        // lands.
        panda.StartMill(10);

        Fire(Spawn(Heroes.ById(id)), weapon, At(0, distance));

        Assert.True(Host.StepUntil(() => panda.Stunned || DamageTaken(panda) > 0, 8));
    }

    [Theory]
    [InlineData("bee", Second, 3.1f, 22)]
    [InlineData("bee", Second, 3.2f, 0)]
    [InlineData("giraffe", First, 2.9f, 14)]
    [InlineData("giraffe", Second, 7, 12)]
    [InlineData("panda", Second, 2.9f, 22)]
    [InlineData("hedgehog", Second, 4, 4)]
    [InlineData("hedgehog", Super, 1.45f, 18)]
    [InlineData("eagle", First, 8, 3)]
    [InlineData("gorilla", First, 2, 5)]
    [InlineData("scorpion", Super, 1.3f, 40)]
    [InlineData("owl", Second, 8, 6)]
    [InlineData("leopard", First, 4, 14)]
    [InlineData("bull", First, 2, 10)]
    [InlineData("bull", Super, 5, 30)]
    [InlineData("skunk", Super, 2.98f, 10)]
    public void Monsters_are_struck_too(string id, int weapon, float distance, float damage)
    {
        var monster = MonsterAt(0, distance, health: 100);
        // A stunned monster stays at the row's distance, which matters where 0.1 decides: the
        // bee's jab reaches 3.1 but not 3.2.
        monster.Stun(5);

        Fire(Spawn(Heroes.ById(id)), weapon, Ahead);
        Host.Step(2);

        Assert.Equal(100 - damage, monster.Health);
    }

    [Theory]
    [InlineData("bee", Second, 20, 20)]
    [InlineData("giraffe", First, 20, 0)]
    [InlineData("panda", Second, 20, 0)]
    [InlineData("bull", First, 14, 0)]
    [InlineData("giraffe", Second, 200, 0)]
    [InlineData("gorilla", First, 16, 0)]
    [InlineData("leopard", First, 10, 0)]
    [InlineData("monkey", Super, 1000, 1000)]
    public void Blocks_are_struck_once_and_through_stone_only_by_a_jab_or_from_above(string id, int weapon, float open, float behindStone)
    {
        // The largest strike does 1000, so with 2000 health neither crate breaks and the loss
        // shows the damage in full. A block struck twice would show double.
        var (exposed, covered) = (Crate(0, 2, health: 2000), Crate(10, 2, health: 2000));
        Wall(10, 0.9f);

        Fire(Spawn(Heroes.ById(id)), weapon, Ahead);
        var second = Spawn(Heroes.ById(id), at: At(10, 0));
        Fire(second, weapon, At(10, 30));
        // Both heroes fired in the same step, so waiting for the second is enough for the first.
        if (second.Skying) Host.StepFor(7.1f);

        Assert.Equal((open, behindStone), (2000 - exposed.Health, 2000 - covered.Health));
    }

    [Theory]
    [InlineData("giraffe", Second, 0.28f)]
    [InlineData("panda", Second, 0.3f)]
    [InlineData("hedgehog", Super, 0.28f)]
    [InlineData("leopard", Second, 0.3f)]
    [InlineData("monkey", Super, 0.25f)]
    [InlineData("bull", Super, 0.25f)]
    public void A_push_that_the_network_takes_is_not_made_again_by_the_motor(string id, int weapon, float seconds)
    {
        var enemy = EnemyAt(0.6f, 1.5f);
        (Fighter Victim, float Seconds)? sent = null;
        // The assignment yields the stored pair, which is not null, so this notes the push and
        // answers true in one expression.
        Melee.NetPull = (victim, _, duration) => (sent = (victim, duration)) is not null;

        Fire(Spawn(Heroes.ById(id)), weapon, Ahead);
        Host.StepUntil(() => sent is not null);

        Assert.Equal((enemy, seconds), sent);
        Assert.False(MotorOf(enemy).Pulled);
    }

    [Fact]
    public void A_strike_goes_on_when_a_listener_takes_a_fighter_out_of_the_match()
    {
        var (first, second, third) = (EnemyAt(-1, 2), EnemyAt(0, 2), EnemyAt(1, 2));
        // The first victim vanishes in the middle of the swing, while the giraffe still has others
        // to strike.
        first.Damaged += (_, _, _) => first.Node.DestroyNow();
        var giraffe = Spawn(Heroes.Giraffe);
        giraffe.SetDamageTier(1);

        // The victim that was removed is still counted, as it had been hit.
        Assert.Equal(3, Giraffe.Swing(giraffe, giraffe.bombs.Current, Ahead));

        Assert.All([second, third], enemy => Assert.Equal(14 * ShopCatalog.DamageMultiplier(1), DamageTaken(enemy), 0.001f));
    }

    /// <summary>
    /// Beside the neck the limit lies between 1 and 1.1, but near the head 2.2 to the side still
    /// counts. Straight ahead the reach ends between 8.2 and 8.3.
    /// </summary>
    [Theory]
    [InlineData(0, 8.2f, true)]
    [InlineData(0, 8.3f, false)]
    [InlineData(2.2f, 6, true)]
    [InlineData(1, 2, true)]
    [InlineData(1.1f, 2, false)]
    [InlineData(0, -0.95f, false)]
    public void A_head_butt_covers_the_neck_and_a_circle_round_the_head(float x, float z, bool hit)
    {
        var enemy = EnemyAt(x, z);

        Use(Spawn(Heroes.Giraffe), Second, Ahead);

        Assert.Equal(hit ? 12 : 0, DamageTaken(enemy));
    }

    [Fact]
    public void A_neck_stopped_within_a_metre_strikes_nothing_round_the_head()
    {
        // The neck stops at 0.8, and the enemy is about 1.82 from there, nearer than the 2.2 that
        // counts in the test above. Only the neck's short length spares it.
        Wall(0, 1.35f);
        var (giraffe, enemy) = (Spawn(Heroes.Giraffe), EnemyAt(1.8f, 0.5f));

        var neck = Giraffe.Trace(giraffe, Ahead, giraffe.bombs.regular[Second]);
        Use(giraffe, Second, Ahead);

        Assert.True(neck.stopped);
        Assert.Equal(0.8f, neck.distance, 0.01f);
        Assert.Equal(0, DamageTaken(enemy));
    }
}
