/*
 * Crosses the locations with the modes, Training appended by hand, and hands tests plain string
 * ids, which PlanOf turns back into a plan.
 */
namespace Quorvane.Game.Tests;

/// <summary>Every location with every mode, by id.</summary>
public sealed class EveryArena : TheoryData<string, string>
{
    public EveryArena()
    {
        foreach (var (level, mode) in Ids()) Add(level, mode);
    }

    public static IEnumerable<(string level, string mode)> Ids() =>
        from level in Levels.All
        from mode in Modes.All.Append(Modes.Training)
        select (level.id, mode.id);

    public static MapPlan PlanOf(string level, string mode) => MapPlans.For(Levels.ById(level), Modes.ById(mode));
}
