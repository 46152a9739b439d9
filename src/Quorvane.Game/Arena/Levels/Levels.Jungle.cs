/*
 * Lays out the near half of a 48 by 72 metre arena, z from -36 to 0, as boxes given by centre x,
 * centre z and their size along x, y and z. MapPlans.Standard completes it by mirroring through
 * the origin, so a piece at (x, z) gets a twin at (-x, -z). The arrays must stay above Jungle:
 * initialisers within a file run from top to bottom, and a LevelDef placed higher would take null
 * for them.
 */
using static Quorvane.ArenaLayout;

namespace Quorvane;

public static partial class Levels
{
    public static readonly Piece[] JungleStones =
    [
        new(0, -24.5f, 3.6f, 1.6f, 0.8f),
        new(-13, -15.5f, 4.6f, 1.6f, 0.8f),
        new(14.5f, -9.5f, 0.8f, 1.6f, 3.2f),
        new(-6, -18, 0.8f, 1.6f, 2.8f),
        new(9.5f, -27.5f, 3, 1.6f, 0.8f),
        new(-20, -31, 3, 1.6f, 0.8f),
        new(-3.5f, -5.5f, 2.4f, 1.6f, 0.8f),
        PillarAt(-21, -11),
        PillarAt(21, -5),
        PillarAt(-7.5f, -4.5f),
        PillarAt(8, -14.5f),
        PillarAt(-15, -20),
        PillarAt(16, -21.5f),
        PillarAt(-2.5f, -12),
        PillarAt(7, -30),
        PillarAt(11, -5),
    ];

    /// <summary>
    /// The sizes are numbers of crates, unlike the metres of other pieces: 2, 2, 1 is two wide, two
    /// high and one deep.
    /// </summary>
    public static readonly Piece[] JungleCrates =
    [
        new(-1.5f, -9, 3, 1, 1),
        new(10.5f, -11, 2, 2, 1),
        new(-19.5f, -15, 2, 1, 1),
        new(17, -31, 3, 1, 1),
        new(2.5f, -16.5f, 2, 1, 1),
    ];

    public static readonly Piece[] JungleBushes =
    [
        new(19.5f, -25.5f, 2.6f, 2.2f, 3),
        new(-5.5f, -28, 4, 2.2f, 2.4f),
    ];

    public static readonly Piece[] JungleIce = [];

    public static readonly Piece[] JungleBarrels = [];

    public static readonly Piece[] JungleGrass =
    [
        new(-9, -11, 5, GrassHeight, 3),
        new(-18.5f, -6.5f, 4, GrassHeight, 3),
        new(6, -20.5f, 6, GrassHeight, 3),
        new(-17, -24, 4, GrassHeight, 5),
        new(3.5f, -6.5f, 3.5f, GrassHeight, 2.5f),
        new(16.5f, -15, 3, GrassHeight, 4),
    ];

    /// <summary>
    /// The first stretch covers x from -24, the border, to -15.5, the second from -12.5 to -2. The
    /// gaps are exactly the 3 metre bridge at -14 and the near side of the 4 metre ford, so a
    /// change to one of these widths needs its neighbours changed too.
    /// </summary>
    public static readonly Piece[] JungleWater =
    [
        new(-19.75f, 0, 8.5f, WaterDepth, 5.2f),
        new(-7.25f, 0, 10.5f, WaterDepth, 5.2f),
    ];

    /// <summary>
    /// Centred on the origin, the ford is its own mirror image, which selfSymmetric marks; a twin
    /// would lie on the same spot.
    /// </summary>
    public static readonly Piece[] JungleFords = [new(0, 0, 4, 0.05f, 5.2f, selfSymmetric: true)];

    public static readonly Piece[] JungleBridges = [new(-14, 0, 3, 0.1f, 5.2f)];

    /// <summary>A river on the centre line, with a ford in the middle and a bridge on each side.</summary>
    public static readonly LevelDef Jungle = new()
    {
        id = "jungle",
        title = "Джунгли",
        description = "Пальмы, лианы и руины в зелени. Поперёк — река: брод в середине и два мостика по бокам.",
        feature = "Высокая трава прячет лучше куста, в реке идёшь медленнее",
        width = 48,
        length = 72,
        stones = JungleStones,
        crates = JungleCrates,
        bushes = JungleBushes,
        ice = JungleIce,
        barrels = JungleBarrels,
        grass = JungleGrass,
        water = JungleWater,
        fords = JungleFords,
        bridges = JungleBridges,
        shops = [new(-11.5f, 0, -6.5f)],
        lairs = [new(7.5f, 0, -9)],
        chests = [new(-21, 0, -28), new(21.5f, 0, -28.5f)],
        ground = new(0.36f, 0.62f, 0.24f),
        stone = new(0.52f, 0.56f, 0.46f),
        crate = new(0.62f, 0.43f, 0.25f),
        bush = new(0.12f, 0.52f, 0.2f, 0.6f),
        sky = new(0.58f, 0.84f, 0.78f),
        sun = new(1, 0.96f, 0.84f),
        sunIntensity = 1.2f,
        ambientSky = new(0.66f, 0.84f, 0.74f),
        ambientEquator = new(0.5f, 0.62f, 0.44f),
        ambientGround = new(0.28f, 0.34f, 0.2f),
        monster = new(0.95f, 0.58f, 0.2f),
        grassColor = new(0.55f, 0.82f, 0.22f, 0.6f),
        waterColor = new(0.2f, 0.62f, 0.72f, 0.65f),
        pillars = PillarStyle.Palm,
    };
}
