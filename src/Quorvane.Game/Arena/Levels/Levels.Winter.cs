/*
 * Describes half of a 48 by 72 metre snow arena around a central sheet of ice; mirroring through
 * the origin in MapPlans.Standard gives the rest. Points are mirrored in pairs, so the two chests
 * listed become four, with the second one at index 2 and its twin at 3, and a reordering changes
 * the indices that name them. The arrays have to be initialised before Winter takes them, hence
 * its place at the end.
 */
using static Quorvane.ArenaLayout;

namespace Quorvane;

public static partial class Levels
{
    /// <summary>
    /// The first stone lies beyond the centre line at z 2.1, so its twin lands in the near half at
    /// (8.7, -2.1), and the two flank the lake on opposite sides.
    /// </summary>
    public static readonly Piece[] WinterStones =
    [
        new(-8.7f, 2.1f, 2.6f, 1.6f, 1.4f),
        new(-3.75f, -24, 3.2f, 1.6f, 0.8f),
        new(12, -15, 4, 1.6f, 1),
        new(-13.5f, -9, 1, 1.6f, 4),
        new(18, -25.5f, 3, 1.6f, 1),
        new(-18.75f, -21, 1, 1.6f, 3.5f),
        PillarAt(-4.5f, -13.5f),
        PillarAt(6, -7.5f),
        PillarAt(-19.5f, -3),
        PillarAt(20.25f, -9),
        PillarAt(9, -29.25f),
        PillarAt(-10.5f, -31.5f),
    ];

    public static readonly Piece[] WinterCrates =
    [
        new(3, -18, 3, 2, 1),
        new(-13.5f, -25.5f, 2, 2, 1),
        new(16.5f, -2.25f, 2, 1, 1),
        new(-9, -18.75f, 1, 2, 1),
    ];

    public static readonly Piece[] WinterBushes =
    [
        new(-18, -14.25f, 3, 2.2f, 4),
        new(9.75f, -22.5f, 4, 2.2f, 2.5f),
        new(1.5f, -10.2f, 3, 2.2f, 2),
    ];

    /// <summary>
    /// The lake spans x from -4.5 to 4.5 and z from -3.5 to 3.5 and is its own mirror image; the
    /// other two patches get twins.
    /// </summary>
    public static readonly Piece[] WinterIce =
    [
        new(0, 0, 9, 0.04f, 7, selfSymmetric: true),
        new(15, -20.25f, 4, 0.04f, 3.5f),
        new(-9, -4.5f, 3.5f, 0.04f, 3),
    ];

    public static readonly Piece[] WinterBarrels = [];

    /// <summary>A snowy valley round a frozen lake.</summary>
    public static readonly LevelDef Winter = new()
    {
        id = "winter",
        title = "Зимняя долина",
        description = "Снег, ёлки и ледяные глыбы. В центре — замёрзшее озеро, вокруг сугробы, где можно спрятаться.",
        feature = "Лёд скользкий: разогнался — не сразу остановишься",
        width = 48,
        length = 72,
        stones = WinterStones,
        crates = WinterCrates,
        bushes = WinterBushes,
        ice = WinterIce,
        barrels = WinterBarrels,
        shops = [new(12.75f, 0, -6)],
        lairs = [new(-3.75f, 0, -18.75f)],
        chests = [new(-21, 0, -28.5f), new(-21, 0, -8.25f)],
        ground = new(0.88f, 0.92f, 0.97f),
        stone = new(0.6f, 0.68f, 0.78f),
        crate = new(0.66f, 0.84f, 0.98f),
        bush = new(0.96f, 0.98f, 1, 0.72f),
        sky = new(0.72f, 0.8f, 0.9f),
        sun = new(0.92f, 0.96f, 1),
        sunIntensity = 1.05f,
        ambientSky = new(0.75f, 0.82f, 0.95f),
        ambientEquator = new(0.68f, 0.74f, 0.82f),
        ambientGround = new(0.6f, 0.62f, 0.7f),
        monster = new(0.72f, 0.86f, 0.98f),
        pillars = PillarStyle.FirTree,
        ambient = AmbientStyle.Snow,
        snowCaps = true,
    };
}
