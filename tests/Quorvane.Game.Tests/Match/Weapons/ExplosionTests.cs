/*
 * Sets off blasts through Explosion.Damage, mostly at a chosen point without a thrower, and reads
 * the outcome from fighters, monsters and blocks. The tests fix how harm falls with distance, what
 * shields a target, and what an owner changes: sides, damage bonus, healing. Two go through play
 * instead, with a thrown bomb and a chain of barrels, so they step the host to let the effects
 * arrive. Damage itself acts at once; tests that call it directly step afterwards just for the
 * throw that follows.
 */
namespace Quorvane.Game.Tests;

public sealed class ExplosionTests : ArenaTest
{
    private static readonly Vector3 Chest = Vector3.Up;

    /// <summary>
    /// The first three rows lie on one line that loses about 8.16 per unit: 34 - 8.16 × 2.4 ≈
    /// 14.41. The zero at 2.6 is therefore a sharp cut at the edge, not the end of the slope.
    /// </summary>
    [Theory]
    [InlineData(0, 34)]
    [InlineData(1.225f, 24)]
    [InlineData(2.4f, 14.41f)]
    [InlineData(2.6f, 0)]
    public void Damage_falls_off_from_the_centre(float distance, float damage)
    {
        var victim = EnemyAt(0, distance);
        Explosion.Damage(Chest, new BombSpec(), owner: null);
        Assert.Equal(damage, DamageTaken(victim), 0.01f);
    }

    [Fact]
    public void An_owned_blast_spares_its_side_and_carries_the_shops_bonus_and_its_statuses()
    {
        // Owner and friend stand one unit from the centre, well inside the blast, so their zeros
        // come from their side and not from distance.
        var (owner, friend, enemy) = (Spawn(at: At(1, 0)), Spawn(at: At(-1, 0)), EnemyAt(0, 0));
        var monster = MonsterAt(0, 2, health: 100);
        owner.SetDamageTier(4);

        Explosion.Damage(Chest, new BombSpec { slowFactor = 0.5f, slowSeconds = 2, poisonDamage = 6, poisonSeconds = 3 }, owner);

        // Tier 4 multiplies by 1.5 here: the 34 of a centre hit becomes 51.
        Assert.Equal((0, 0, 51), (DamageTaken(owner), DamageTaken(friend), DamageTaken(enemy)));
        Assert.True(enemy.Slowed && enemy.PoisonLeft > 0);
        Assert.Equal(100 - 29.5f, monster.Health, 0.5f);
        Assert.Equal([enemy], Explosion.LastFighters);
        Assert.Equal([monster], Explosion.LastMonsters);
    }

    [Theory]
    [InlineData("stone", false, false)]
    [InlineData("stone", true, false)]
    [InlineData("crate", false, false)]
    [InlineData("crate", true, true)]
    [InlineData("fighter", false, true)]
    public void Cover_stops_a_blast_but_a_super_blows_through_crates(string cover, bool super, bool hurt)
    {
        var victim = EnemyAt(0, 2.1f);
        if (cover == "stone") Wall(0, 1);
        else if (cover == "crate") Crate(0, 1);
        else EnemyAt(0, 1);

        // The blast starts low, at 0.4, so that a block standing at z 1 lies between it and the
        // victim at 2.1. A fighter in the same place shields nobody.
        Explosion.Damage(Vector3.Up * 0.4f, new BombSpec { isSuper = super }, owner: null);

        Assert.Equal(hurt, DamageTaken(victim) > 0);
    }

    [Fact]
    public void A_bomb_cracks_crates_and_scatters_them()
    {
        Destructible[] crates = [Crate(-0.45f, 6), Crate(0.45f, 6), Crate(0, 6, layer: 1)];
        // ToList takes the positions now. A lazy query would read them again at each comparison
        // and match the crates with themselves.
        var places = crates.Select(crate => crate.Node.Position).ToList();
        Host.StepFor(0.5f);
        // The stack must rest exactly still first, or the movement measured after the bomb could
        // be mere settling.
        Assert.Equal(places, crates.Select(crate => crate.Node.Position));

        Use(Spawn(), 0, At(0, 5.2f));
        Host.StepFor(3);

        Assert.All(crates, crate => Assert.InRange(crate.Health, 30, 45));
        Assert.All(crates.Zip(places), pair => Assert.True(Vector3.Distance(pair.First.Node.Position, pair.Second) > 0.15f));
    }

    [Fact]
    public void Barrels_set_each_other_off_and_hurt_both_sides()
    {
        // Each fighter is 1.5 from one barrel and 2.5 from the other, so the chain has to reach
        // the second barrel for both to be hurt.
        var (blue, red) = (Spawn(at: At(0, -1.5f)), EnemyAt(2, 1.5f));
        var first = ArenaBuilder.Barrel(At(0, 0), Palette.Red).Require<Destructible>();
        ArenaBuilder.Barrel(At(2, 0), Palette.Red);

        first.TakeDamage(8);
        Host.StepFor(0.1f);
        Assert.Equal(0, DamageTaken(blue));
        Host.StepFor(0.3f);

        Assert.Empty(Breakables);
        Assert.True(DamageTaken(blue) > 0 && DamageTaken(red) > 0);
    }

    [Fact]
    public void Flying_is_no_escape()
    {
        var bee = EnemyAt(0, 2.3f, Heroes.Bee);
        UseSuper(bee, Vector3.Zero);
        Host.StepFor(1);
        Assert.True(BeeRules.Aloft(bee));

        Explosion.Damage(Vector3.Up * 0.2f, new BombSpec(), owner: null);

        // The slope gives 34 - 8.16 × 2.3 ≈ 15.2 for the distance along the ground, so the bee's
        // height takes nothing off.
        Assert.Equal(15.2f, DamageTaken(bee), 0.1f);
    }

    /// <summary>
    /// A bomb is judged by where it bursts, a bite by where the attacker stands: the bite lands
    /// behind the panda but is stopped, as its owner is in front at z 4.
    /// </summary>
    [Theory]
    [InlineData(ShotKind.Bomb, 1, false)]
    [InlineData(ShotKind.Bomb, -1, true)]
    [InlineData(ShotKind.Bite, -1, false)]
    [InlineData(ShotKind.Mine, 1, true)]
    public void A_mill_stops_blasts_and_strikers_in_front_but_not_mines(ShotKind kind, float blastZ, bool hurt)
    {
        var (panda, attacker) = (Spawn(Heroes.Panda), EnemyAt(0, 4));
        panda.StartMill(3);
        Explosion.Damage(Chest.WithZ(blastZ), new BombSpec { kind = kind }, attacker);
        Assert.Equal(hurt, DamageTaken(panda) > 0);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1.8f)]
    [InlineData(true, true, 2.6f)]
    public void Only_arenas_with_chasms_throw_survivors_back(bool chasm, bool super, float distance)
    {
        // The chasm lies far from the victim; its presence in the arena is enough to turn the
        // throw on.
        if (chasm) Chasm(15, 15, 2, 2);
        var victim = Spawn();

        Explosion.Damage(Chest, new BombSpec { isSuper = super }, owner: null);
        Host.StepFor(0.5f);

        // The blast is right on the victim, which leaves no direction away from the centre; the
        // throw then goes along -z.
        Near.Equal(At(0, -distance), victim.Node.Position.Flat, 0.1f);
    }

    /// <summary>
    /// Loss is linear down to half at 2.4: at 1.2, halfway out, a quarter of 40 is gone and 30
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(1.2f, 30)]
    [InlineData(2.4f, 20)]
    public void A_block_takes_all_of_the_blast_at_its_centre_and_half_at_its_edge(float distance, float damage)
    {
        var crate = Crate(0, 0, health: 100);
        Explosion.Damage(crate.Node.Position + Vector3.Right * distance, new BombSpec { blockDamage = 40 }, owner: null);
        Assert.Equal(100 - damage, crate.Health, 0.01f);
    }

    [Fact]
    public void Only_a_hit_that_charges_the_super_heals_the_thrower()
    {
        var owner = Spawn(at: At(6, 0));
        // The owner needs a wound for healing to show, and stands six units off so that the blast
        // can't touch it.
        owner.TakeDamage(50, null, chargesSuper: false);
        EnemyAt(0, 0);
        var spec = new BombSpec { healOnHit = 10 };

        Explosion.Damage(Chest, spec, owner, chargesSuper: false);
        Assert.Equal(50, DamageTaken(owner));
        Explosion.Damage(Chest, spec, owner);
        Assert.True(DamageTaken(owner) < 50);
    }
}

