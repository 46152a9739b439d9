namespace Quorvane;

/// <summary>The leopard's numbers and weapons, and whom a hunter may choose.</summary>
public static partial class LeopardRules
{
    /// <summary>An enemy that can be hurt and that the hunter sees.</summary>
    public static bool Prey(Fighter? hunter, Fighter? f) =>
        hunter.Exists() && f.Exists() && hunter.IsEnemy(f) && !f.Untouchable && Targeting.CanSee(hunter, f);

    public static NearestPick NearestPrey(Fighter hunter, float range)
    {
        var nearest = new NearestPick(hunter.Node.Position, range);
        foreach (var fighter in Fighter.All)
            if (Prey(hunter, fighter)) nearest.Offer(fighter);
        return nearest;
    }
}
