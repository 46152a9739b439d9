namespace Quorvane;

/// <summary>The creatures that a strike may consider, in the order of their registries.</summary>
public static class Living
{
    public static Snapshot<Monster> Monsters => new(Monster.All, static (monster, _) => monster.IsAlive);

    public static Snapshot<Fighter> EnemiesOf(Fighter striker) =>
        new(Fighter.All, static (fighter, self) => fighter.IsAlive && fighter.IsEnemy(self), striker);

    /// <summary>Enemies and allies alike.</summary>
    public static Snapshot<Fighter> OthersThan(Fighter striker) =>
        new(Fighter.All, static (fighter, self) => fighter.IsAlive && fighter != self, striker);
}
