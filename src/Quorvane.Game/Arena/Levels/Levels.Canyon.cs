/*
 * Holds the canyon's half layout, which Full can complete by mirroring and MapGen uses as a
 * palette of shapes and counts. The arrays stand above the LevelDef because static initialisers
 * run in textual order; below it, they would be captured as null. Entry order matters too: Pick
 * draws by index, so peers with differently ordered arrays would generate different arenas.
 */
using static Quorvane.ArenaLayout;

namespace Quorvane;

public static partial class Levels
{
    /// <summary>
    /// The generator sorts these by IsPillar into seven walls and six pillars. The two walls at
    /// most 1.2 m thick can grow a stub.
    /// </summary>
    public static readonly Piece[] CanyonStones =
    [
        new(-4.5f, 2.4f, 3.2f, 2.2f, 2),
        new(-15, -10.5f, 5, 2.2f, 2.5f),
        new(13.5f, -18, 2.5f, 2.2f, 5),
        new(-6, -21, 3, 2.2f, 1.2f),
        new(20.25f, -4.5f, 2, 2.2f, 3),
        new(-21, -27, 2, 2.2f, 3),
        new(3.75f, -27, 3.5f, 2.2f, 1),
        PillarAt(-9, -5.25f),
        PillarAt(7.5f, -9.75f),
        PillarAt(-18, -19.5f),
        PillarAt(21, -25.5f),
        PillarAt(-5.25f, -31.5f),
        PillarAt(11.25f, -32.25f),
    ];

    /// <summary>
    /// Sizes count crates: 2, 2, 1 is two along x, two high and one deep.
    /// </summary>
    public static readonly Piece[] CanyonCrates =
    [
        new(-1.5f, -12, 2, 2, 1),
        new(18, -12, 1, 2, 1),
        new(-12.75f, -30.75f, 2, 1, 1),
    ];

    public static readonly Piece[] CanyonBushes =
    [
        new(9, -3.75f, 3, 2.2f, 2.5f),
        new(-21.75f, -13.5f, 2.5f, 2.2f, 4),
        new(-4.5f, -25.2f, 3, 2.2f, 1.6f),
    ];

    /// <summary>
    /// Being empty, it makes the generator want zero ice groups, so PickNonSelf never indexes an
    /// empty list.
    /// </summary>
    public static readonly Piece[] CanyonIce = [];

    /// <summary>
    /// One trio and three pairs. The generator uses only the count: (9 + 1) / 2 gives 5 groups
    /// before scaling by area.
    /// </summary>
    public static readonly Piece[] CanyonBarrels =
    [
        BarrelAt(6.27f, -14.93f),
        BarrelAt(7.37f, -15.53f),
        BarrelAt(6.77f, -13.93f),
        BarrelAt(-10.03f, -15.9f),
        BarrelAt(-11.12f, -16.5f),
        BarrelAt(14.53f, -27.1f),
        BarrelAt(15.62f, -27.5f),
        BarrelAt(1.02f, -6.67f),
        BarrelAt(2.12f, -6.38f),
    ];

    /// <summary>Red rocks, and barrels close enough to set each other off.</summary>
    public static readonly LevelDef Canyon = new()
    {
        id = "canyon",
        title = "Каньон",
        description = "Жаркая пустыня: высокие красные скалы, кактусы и красные бочки.",
        feature = "Бочки взрываются и поджигают соседние — заманивай врага",
        width = 51,
        length = 75,
        stones = CanyonStones,
        crates = CanyonCrates,
        bushes = CanyonBushes,
        ice = CanyonIce,
        barrels = CanyonBarrels,
        shops = [new(-16.5f, 0, -3)],
        lairs = [new(2.25f, 0, -20.25f)],
        chests = [new(-22.5f, 0, -21.75f), new(-22.5f, 0, -7.5f)],
        ground = new(0.86f, 0.73f, 0.5f),
        stone = new(0.72f, 0.42f, 0.3f),
        crate = new(0.62f, 0.43f, 0.25f),
        bush = new(0.72f, 0.64f, 0.3f, 0.6f),
        sky = new(0.96f, 0.82f, 0.62f),
        sun = new(1, 0.93f, 0.8f),
        sunIntensity = 1.3f,
        ambientSky = new(0.95f, 0.85f, 0.7f),
        ambientEquator = new(0.75f, 0.62f, 0.5f),
        ambientGround = new(0.5f, 0.38f, 0.28f),
        monster = new(0.9f, 0.5f, 0.25f),
        pillars = PillarStyle.Cactus,
    };
}
