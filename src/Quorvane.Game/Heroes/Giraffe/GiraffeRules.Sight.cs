/*
 * Shares periscope vision across a side by looking for any fighter on it whose periscope is
 * active.
 */
namespace Quorvane;

public static partial class GiraffeRules
{
    /// <summary>One raised periscope serves its whole side.</summary>
    public static bool TeamSees(Fighter? observer)
    {
        if (!observer.Exists()) return false;
        // The observer is not skipped, so its own periscope counts too.
        foreach (var fighter in Fighter.All)
            if (fighter.side == observer.side && fighter.PeriscopeActive) return true;
        return false;
    }
}
