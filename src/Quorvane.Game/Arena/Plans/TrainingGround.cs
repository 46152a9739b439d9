/*
 * Builds a complete 30 by 40 metre plan by hand, without the mirroring that MapPlans.Standard
 * applies, so each piece and the shop stand only where they are written. The plan's lairs and
 * chests stay empty, since the course fills the public points itself.
 */
using static Quorvane.ArenaLayout;

namespace Quorvane;

/// <summary>The training course's one small arena. The chosen location only lends it its looks.</summary>
public static class TrainingGround
{
    public const float Width = 30;
    public const float Length = 40;

    // The course puts its own monsters and its chest on these.
    public static readonly Vector3 BossPoint = new(0, 0, -9);
    public static readonly Vector3 LootBossPoint = new(3.5f, 0, -7.5f);
    public static readonly Vector3 ChestPoint = new(-3.5f, 0, -9);

    public static readonly Vector3 ShopPoint = new(-10.5f, 0, -14.5f);

    public static MapPlan Plan(LevelDef level, ModeDef mode)
    {
        var plan = new MapPlan
        {
            level = level,
            mode = mode,
            width = Width,
            length = Length,
            stones =
            [
                new(-9, -3, 4, 1.6f, 0.8f),
                new(9.5f, 2, 0.8f, 1.6f, 3.5f),
                PillarAt(-6, 12),
                PillarAt(6.5f, 13),
                PillarAt(0, 16),
                PillarAt(-12, 15),
                PillarAt(12, 9),
                PillarAt(-12.5f, 5),
            ],
            crates = [new(9, -6, 2, 1, 1), new(-4, 6, 3, 1, 1)],
            bushes = [new(11.5f, -12, 3, 2.2f, 3.5f), new(-10, 9, 3.5f, 2.2f, 3)],
            shops = [ShopPoint],
        };
        // A team size of 1, whatever the mode says, gives two spawns at x 0, one towards each end.
        // TeamSpawns reads plan.length, so the plan must exist first.
        MapPlans.TeamSpawns(plan, 1);
        return plan;
    }
}
