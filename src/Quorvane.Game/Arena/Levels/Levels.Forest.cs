/*
 * Holds the forest's half layout in the same shape as the other locations: arrays first, then the
 * LevelDef that refers to them, an order static initialisation depends on. With no water or chasms
 * set, the generator skips the river and rift passes and only scatters obstacles, after keeping
 * the centre stone outside survival modes.
 */
using static Quorvane.ArenaLayout;

namespace Quorvane;

public static partial class Levels
{
    /// <summary>
    /// The centre stone is square enough for IsPillar, but selfSymmetric keeps it out of the
    /// scattered counts and stops Full from doubling it. That leaves four walls and eleven pillars:
    /// at the hand-made size with half turns, 11 * 0.65 rounds to 7 pillar groups, up to 14
    /// pillars.
    /// </summary>
    public static readonly Piece[] ForestStones =
    [
        new(-9, -4.5f, 4, 1.4f, 0.9f),
        new(13.5f, -14.25f, 0.9f, 1.4f, 4),
        new(-3.75f, -26.25f, 3.5f, 1.4f, 0.9f),
        new(-15.75f, -21, 0.9f, 1.4f, 3),
        new(0, 0, 2, 2.2f, 2, selfSymmetric: true),
        PillarAt(-4.5f, -10.5f),
        PillarAt(5.25f, -14.25f),
        PillarAt(-12, -15.75f),
        PillarAt(12.75f, -6),
        PillarAt(-17.25f, -8.25f),
        PillarAt(16.5f, -20.25f),
        PillarAt(-7.5f, -22.5f),
        PillarAt(9, -24),
        PillarAt(-18, -28.5f),
        PillarAt(18, -30.75f),
        PillarAt(3.75f, -5.25f),
    ];

    public static readonly Piece[] ForestCrates =
    [
        new(7.5f, -18.75f, 2, 2, 1),
        new(-9.75f, -12, 2, 1, 1),
        new(14.25f, -26.25f, 2, 2, 1),
    ];

    /// <summary>
    /// Scattered after the solid pieces, so bushes get only the ground those leave. A 3 by 4 bush
    /// may be turned to 4 by 3.
    /// </summary>
    public static readonly Piece[] ForestBushes =
    [
        new(-17.25f, -2.25f, 3, 2.2f, 4),
        new(8.25f, -9.75f, 3, 2.2f, 2.5f),
        new(-3, -18, 4, 2.2f, 2.5f),
        new(18, -12, 2.5f, 2.2f, 3.5f),
        new(-12.75f, -29.25f, 3, 2.2f, 2.5f),
        new(7.5f, -30, 3, 2.2f, 2),
        new(-18.75f, -15, 2.5f, 2.2f, 3),
    ];

    public static readonly Piece[] ForestIce = [];

    /// <summary>
    /// CountBarrelGroups gives (0 + 1) / 2 = 0 by integer division, so no barrels are scattered
    /// here.
    /// </summary>
    public static readonly Piece[] ForestBarrels = [];

    /// <summary>A cramped wood full of places to hide.</summary>
    public static readonly LevelDef Forest = new()
    {
        id = "forest",
        title = "Дремучий лес",
        description = "Тесно: дубы, поваленные брёвна, поленницы и густые кусты на каждом шагу.",
        feature = "Много кустов — играй в прятки и засады",
        width = 45,
        length = 69,
        stones = ForestStones,
        crates = ForestCrates,
        bushes = ForestBushes,
        ice = ForestIce,
        barrels = ForestBarrels,
        shops = [new(18, 0, -5.25f)],
        lairs = [new(0.75f, 0, -10.5f)],
        chests = [new(-19.5f, 0, -24), new(19.5f, 0, -26.25f)],
        ground = new(0.33f, 0.47f, 0.25f),
        stone = new(0.45f, 0.32f, 0.2f),
        crate = new(0.58f, 0.4f, 0.22f),
        bush = new(0.12f, 0.42f, 0.15f, 0.62f),
        sky = new(0.47f, 0.62f, 0.52f),
        sun = new(1, 0.94f, 0.8f),
        sunIntensity = 1,
        ambientSky = new(0.5f, 0.62f, 0.5f),
        ambientEquator = new(0.4f, 0.48f, 0.36f),
        ambientGround = new(0.22f, 0.25f, 0.18f),
        monster = new(0.36f, 0.55f, 0.28f),
        pillars = PillarStyle.Oak,
        ambient = AmbientStyle.Leaves,
    };
}
