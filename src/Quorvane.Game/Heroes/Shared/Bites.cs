namespace Quorvane;

/// <summary>The bite with which the leopard and the mosquito come down: it takes one creature, the nearest.</summary>
public static class Bites
{
    /// <summary>The fighter or monster that a bite at the centre takes. Stone gives cover from it.</summary>
    public static Component? NearestVictim(Fighter owner, Vector3 center, float reach)
    {
        var nearest = new NearestPick(center, reach);
        foreach (var enemy in Living.EnemiesOf(owner))
            if (!enemy.Untouchable && !Giraffe.Blocked(center, enemy.Node.Position)) nearest.Offer(enemy);
        foreach (var monster in Living.Monsters)
            if (!Giraffe.Blocked(center, monster.Node.Position)) nearest.Offer(monster);
        return nearest.Found;
    }

    /// <summary>Lands the blow on a fighter or a monster, and gives the point to show it at; false for a parry or no victim.</summary>
    public static bool Land(in Blow blow, Component? victim, out Vector3 at)
    {
        switch (victim)
        {
            case Fighter fighter when blow.Land(fighter):
                at = fighter.Center;
                return true;
            case Monster monster:
                blow.Hurt(monster);
                at = monster.Center;
                return true;
            default:
                at = default;
                return false;
        }
    }
}
