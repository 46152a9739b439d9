namespace Quorvane;

public static partial class BullRules
{
    /// <summary>Only an enemy hero's blows anger the bull: not the fog, not monsters.</summary>
    public static bool CountsForSuper(Fighter? attacker, Fighter? victim, bool fog) => !fog && victim.Exists() && victim.IsEnemy(attacker);
}
