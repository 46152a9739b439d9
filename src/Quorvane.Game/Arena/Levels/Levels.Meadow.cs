/*
 * Describes an open 48 by 72 metre arena of walls, crates and bushes by its near half, with x from
 * -24 to 24 and z from -36 to 0. Meadow hands the arrays to MapPlans.Standard, which adds the far
 * half by mirroring through the centre, so they must be initialised before it. Levels.ById falls
 * back on this level when an id is unknown.
 */
using static Quorvane.ArenaLayout;

namespace Quorvane;

public static partial class Levels
{
    /// <summary>
    /// Two pairs of stones form L-shaped corners and must move together: the wall centred on z
    /// -14.55 ends at -14.15, just where the 2.8 metre one centred on -12.75 begins, and the pair
    /// near x 14 meets at z -9.85 in the same way. The central wall is its own mirror image, hence
    /// selfSymmetric.
    /// </summary>
    public static readonly Piece[] MeadowStones =
    [
        new(0, 0, 6, 1.6f, 0.8f, selfSymmetric: true),
        new(0, -24.75f, 3.6f, 1.6f, 0.8f),
        new(-15.88f, -14.55f, 4.6f, 1.6f, 0.8f),
        new(-13.97f, -12.75f, 0.8f, 1.6f, 2.8f),
        new(16, -9.45f, 4.8f, 1.6f, 0.8f),
        new(14, -11.25f, 0.8f, 1.6f, 2.8f),
        new(19.5f, -21, 0.8f, 1.6f, 3.2f),
        new(-10.5f, -29.25f, 3, 1.6f, 0.8f),
        PillarAt(-6.75f, -7.5f),
        PillarAt(15.75f, -1.5f),
        PillarAt(7.5f, -18),
    ];

    public static readonly Piece[] MeadowCrates =
    [
        new(-6.6f, -19.5f, 3, 2, 1),
        new(8.25f, -4.5f, 2, 2, 1),
        new(-19.5f, -24, 2, 2, 1),
        new(17.25f, -30.75f, 3, 1, 1),
        new(2.25f, -13.5f, 3, 1, 1),
    ];

    public static readonly Piece[] MeadowBushes =
    [
        new(-18.75f, -4.5f, 4, 2.2f, 6),
        new(6.75f, -27, 5, 2.2f, 2.4f),
        new(-7.5f, -12.75f, 3, 2.2f, 2.5f),
        new(18.75f, -15.75f, 2.6f, 2.2f, 3),
    ];

    public static readonly Piece[] MeadowIce = [];

    public static readonly Piece[] MeadowBarrels = [];

    /// <summary>A level summer lawn with low stone walls.</summary>
    public static readonly LevelDef Meadow = new()
    {
        id = "meadow",
        title = "Поляна",
        description = "Летняя лужайка: каменные стенки, «Г»-укрытия, ящики и кусты. Классика.",
        feature = "Ровная арена — всё решает меткость",
        width = 48,
        length = 72,
        stones = MeadowStones,
        crates = MeadowCrates,
        bushes = MeadowBushes,
        ice = MeadowIce,
        barrels = MeadowBarrels,
        shops = [new(-12, 0, -6)],
        lairs = [new(0.75f, 0, -6.75f)],
        chests = [new(-21, 0, -28.5f), new(21, 0, -27)],
        ground = new(0.56f, 0.64f, 0.46f),
        stone = new(0.56f, 0.56f, 0.6f),
        crate = new(0.62f, 0.43f, 0.25f),
        bush = new(0.22f, 0.62f, 0.3f, 0.55f),
        sky = new(0.55f, 0.75f, 0.95f),
        ambientSky = new(0.7f, 0.8f, 0.95f),
        ambientEquator = new(0.55f, 0.6f, 0.6f),
        ambientGround = new(0.35f, 0.35f, 0.3f),
        monster = new(0.58f, 0.42f, 0.86f),
    };
}
