/*
 * Runs a mine from burial to its end. Place makes the real one, and its Update decides when it
 * bursts; SpawnVisual makes a copy that decides nothing and waits for Remove. Every ending goes
 * through Finish, reached from Explode with a blast or from Remove without one.
 */
namespace Quorvane;

/// <summary>A buried bone. It bursts under the first enemy or monster to step on it, or by itself when it gets old.</summary>
public sealed class BoneMine : Trap<BoneMine>
{
    private BoneMine(Fighter? owner, BombSpec spec) : base(owner, spec, BulldogRules.Now) { }

    public bool Armed => BulldogRules.Now >= PlacedAt + BulldogRules.MineArm;

    public static BoneMine? Place(Fighter? owner, BombSpec? spec, Vector3 target)
    {
        if (!owner.Exists() || spec is null) return null;
        var from = owner.Node.Position;
        var mine = Make(owner, spec, BulldogRules.MineSpot(from, target - from), visualOnly: false);
        // The id is set before the search for the oldest mine, because it settles ties between
        // equal PlacedAt times.
        mine.Id = NextId();

        var laid = LaidBy(owner);
        var oldest = laid.MinBy(other => (other.PlacedAt, other.Id));
        // The limit is checked with the new mine already laid: with three in the ground, a fourth
        // makes the count 4 and the oldest goes. The new mine itself is never the one removed.
        if (laid.Count > BulldogRules.MaxMines && oldest != mine) oldest?.Remove(exploded: false);

        if (BulldogStats.On) BulldogStats.Mines++;
        mine.Announce();
        return mine;
    }

    public static BoneMine SpawnVisual(int id, Fighter? owner, BombSpec spec, Vector3 position)
    {
        var copy = Make(owner, spec, position, visualOnly: true);
        copy.Id = id;
        return copy;
    }

    /// <summary>Ends the mine without a blast of its own. A copy is told whether the real one burst.</summary>
    public void Remove(bool exploded)
    {
        // A real mine that is done ignores further calls, but a copy still goes on to Finish.
        if (Done && !VisualOnly) return;
        if (!exploded && !VisualOnly && BulldogStats.On) BulldogStats.Removed++;
        if (!exploded && !NetServer.Headless) BoneMineLook.Puff(Position);
        Finish(exploded);
    }

    protected override void Update(float dt)
    {
        if (Done || VisualOnly) return;
        if (!Owner.Exists()) Remove(exploded: false);
        else if (BulldogRules.Now >= PlacedAt + BulldogRules.MineLife) Explode(Owner);
        else if (Armed) WaitForStep(Owner);
    }

    private static BoneMine Make(Fighter? owner, BombSpec spec, Vector3 position, bool visualOnly)
    {
        var mine = MakeNode("BoneMine", position).Add(new BoneMine(owner, spec) { VisualOnly = visualOnly });
        if (!NetServer.Headless) BoneMineLook.Build(mine.Node, owner);
        return mine;
    }

    /// <summary>
    /// Only the first creature found sets the mine off and gets the bonus, and enemies are looked
    /// at before monsters.
    /// </summary>
    private void WaitForStep(Fighter owner)
    {
        foreach (var enemy in Living.EnemiesOf(owner))
        {
            if (enemy.Skying || !BulldogRules.Steps(Position, enemy.Node.Position, BulldogRules.Airborne(enemy))) continue;
            Explode(owner, stepper: enemy);
            return;
        }
        foreach (var monster in Living.Monsters)
        {
            if (Ballistics.FlatDistance(Position, monster.Node.Position) > BulldogRules.MonsterTrigger) continue;
            Explode(owner, monster: monster);
            return;
        }
    }

    private void Explode(Fighter owner, Fighter? stepper = null, Monster? monster = null)
    {
        // Done is set before damage is dealt, so a Remove of this mine during the blast returns at
        // once.
        Done = true;
        BulldogStats.CountBurst(stepped: stepper is not null || monster is not null);

        // The bonus of 15 comes on top of the blast, and before it. A mine that bursts from age
        // has nobody to give it to.
        var bonus = new Blow(owner, Spec) { Damage = BulldogRules.StepBonus };
        if (stepper is not null) bonus.Hurt(stepper);
        if (monster is not null) bonus.Hurt(monster);
        Explosion.Strike(Position + Vector3.Up * BulldogRules.BlastHeight, Spec, owner);
        Finish(wentOff: true);
    }
}
