/*
 * Describes the near half of a 51 by 75 metre arena crossed by a crevasse, so x runs from -25.5 to
 * 25.5 and z from -37.5 to 0. MapPlans.Standard mirrors the pieces and points through the centre
 * to make the rest; for pieces on z 0 the mirror supplies the other side in x. Mountains reads the
 * arrays, so its initialiser must come after theirs.
 */
using static Quorvane.ArenaLayout;

namespace Quorvane;

public static partial class Levels
{
    /// <summary>
    /// The PillarAt pieces appear as fir trees through Mountains.pillars, but they belong to the
    /// stones and so count among MapPlan.Solids.
    /// </summary>
    public static readonly Piece[] MountainsStones =
    [
        new(0, -26, 3.6f, 1.6f, 0.9f),
        new(-18, -11, 4.5f, 1.6f, 1.2f),
        new(20, -9, 1.2f, 1.6f, 4),
        new(-4.5f, -7.5f, 3, 1.6f, 1),
        new(5.5f, -17, 3.5f, 1.6f, 1),
        new(-22, -27, 1.2f, 1.6f, 3.5f),
        new(9, -32, 3, 1.6f, 1),
        PillarAt(-9, -27),
        PillarAt(21, -18),
        PillarAt(-3, -15),
        PillarAt(16, -6),
        PillarAt(-19, -5.5f),
        PillarAt(2.5f, -30.5f),
        PillarAt(8.5f, -8),
    ];

    public static readonly Piece[] MountainsCrates =
    [
        new(-1.5f, -5.5f, 2, 1, 1),
        new(8, -12.5f, 2, 2, 1),
        new(-15, -31.5f, 2, 1, 1),
        new(22, -31, 1, 2, 1),
    ];

    public static readonly Piece[] MountainsBushes =
    [
        new(-8, -11.5f, 3, 2.2f, 2.5f),
        new(18, -14, 2.5f, 2.2f, 3),
        new(-22.5f, -18, 2.5f, 2.2f, 4),
        new(4, -23, 3, 2.2f, 2),
    ];

    public static readonly Piece[] MountainsIce = [];

    public static readonly Piece[] MountainsBarrels = [];

    /// <summary>
    /// The two on z 0 cover x from -22.5 to -13 and from -10 to -2. That leaves 3 metres of ground
    /// at the border, a 3 metre gap for the bridge and, with the mirror, a 4 metre isthmus in the
    /// middle. The other two lie wholly in the near half.
    /// </summary>
    public static readonly Piece[] MountainsChasms =
    [
        new(-17.75f, 0, 9.5f, ChasmDepth, 4),
        new(-6, 0, 8, ChasmDepth, 4),
        new(-12, -19, 7, ChasmDepth, 2.5f),
        new(14, -24, 2.5f, ChasmDepth, 7),
    ];

    public static readonly Piece[] MountainsBridges = [new(-11.5f, 0, 3, 0.1f, 4)];

    /// <summary>A crevasse on the centre line, with a stone isthmus and a bridge on each side.</summary>
    public static readonly LevelDef Mountains = new()
    {
        id = "mountains",
        title = "Горы",
        description = "Скалы, валуны и ёлки под снежными вершинами. Поперёк — расселина: мостики и каменный перешеек.",
        feature = "Пропасть: столкни врага толчком или взрывом",
        width = 51,
        length = 75,
        stones = MountainsStones,
        crates = MountainsCrates,
        bushes = MountainsBushes,
        ice = MountainsIce,
        barrels = MountainsBarrels,
        chasms = MountainsChasms,
        bridges = MountainsBridges,
        shops = [new(-15, 0, -7)],
        lairs = [new(4, 0, -6)],
        chests = [new(-23.5f, 0, -34), new(23.5f, 0, -20)],
        ground = new(0.52f, 0.6f, 0.44f),
        stone = new(0.58f, 0.6f, 0.64f),
        crate = new(0.6f, 0.42f, 0.26f),
        bush = new(0.25f, 0.45f, 0.3f, 0.6f),
        sky = new(0.62f, 0.78f, 0.95f),
        sun = new(1, 0.97f, 0.9f),
        sunIntensity = 1.2f,
        ambientSky = new(0.72f, 0.8f, 0.95f),
        ambientEquator = new(0.58f, 0.62f, 0.62f),
        ambientGround = new(0.36f, 0.36f, 0.34f),
        monster = new(0.62f, 0.62f, 0.7f),
        pillars = PillarStyle.FirTree,
        snowCaps = true,
    };
}
