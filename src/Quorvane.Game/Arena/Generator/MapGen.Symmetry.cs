using static Quorvane.ArenaLayout;

namespace Quorvane;

// Fairness: whatever is placed is placed for every side, turned about the centre.
public static partial class MapGen
{
    // How many images a piece has.
    private const int HalfTurns = 2;
    private const int QuarterTurns = 4;

    public static Vector3 Rotate90(Vector3 point) => new(point.Z, point.Y, -point.X);

    public static Piece Rotate90(Piece piece) =>
        piece with { center = Rotate90(piece.center), size = new Vector3(piece.size.Z, piece.size.Y, piece.size.X) };

    /// <summary>The piece after that many quarter turns about the arena's centre.</summary>
    public static Piece Turn(Piece piece, int quarter)
    {
        for (var i = 0; i < quarter; i++) piece = Rotate90(piece);
        return piece;
    }

    /// <summary>Appends a point and its mirror.</summary>
    public static void Pair(List<Vector3> to, float x, float z) => to.AddRange(new Vector3(x, 0, z), new Vector3(-x, 0, -z));

    /// <summary>Appends a point and its three quarter turns.</summary>
    public static void Quad(List<Vector3> to, float x, float z) =>
        to.AddRange(new Vector3(x, 0, z), new Vector3(z, 0, -x), new Vector3(-x, 0, -z), new Vector3(-z, 0, x));

    private static int TurnsOf(ModeDef mode) => mode.Survival ? QuarterTurns : HalfTurns;

    private static IEnumerable<int> QuartersOf(int turns) => Enumerable.Range(0, turns).Select(image => image * QuarterTurns / turns);

    private static IEnumerable<Piece> ImagesOf(Piece piece, int turns) => QuartersOf(turns).Select(quarter => Turn(piece, quarter));

    private static Item[][] ImagesOf(Item[] group, int turns) =>
        [.. QuartersOf(turns).Select(quarter => Array.ConvertAll(group, item => item with { piece = Turn(item.piece, quarter) }))];

    private static void AcceptImages(MapPlan plan, List<Placed> placed, Kind kind, Piece piece, int turns) =>
        Accept(plan, placed, ImagesOf(piece, turns).Select(image => new Item(kind, image)));
}
