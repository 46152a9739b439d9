using static Quorvane.ArenaLayout;

namespace Quorvane;

// The river along the centre line: deep where there is room, a ford where there is not, and a bridge on each side.
public static partial class MapGen
{
    public const float RiverWidth = 5.2f;

    /// <summary>The length of one probe along a river or rift, in metres.</summary>
    public const float BandCell = 0.5f;

    /// <summary>The length of a bridge along its river or rift, in metres.</summary>
    public const float BridgeWidth = 3;

    /// <summary>Metres left open between the two halves of a river or a team rift.</summary>
    public const float MiddleGap = 4;

    /// <summary>A bridge would stand this share of the way from the centre to the side edge.</summary>
    private const float BridgeShare = 0.55f;

    /// <summary>Keeps a length that is a whole number of cells from losing one to rounding.</summary>
    private const float CellSlack = 0.001f;

    private const float BridgeHeight = 0.1f;
    private const float FordDepth = 0.05f;
    private const float RiverInset = 0.3f;
    private const int BridgeCells = (int)(BridgeWidth / BandCell);
    private const int MaxPuddleCells = 2;
    private const int WaterCellsBesideBridge = 2;
    private const int MinBridgedCells = 10;

    private enum RiverCell
    {
        Shallow,
        Deep,
        Bridge,
    }

    /// <summary>Consecutive cells of one value, from <paramref name="Start"/> up to but not including <paramref name="End"/>.</summary>
    private readonly record struct Run<T>(T Value, int Start, int End)
    {
        public int Length => End - Start;
    }

    public static void River(MapPlan plan, List<Placed> placed, List<Zone> zones, float width)
    {
        var edge = -plan.width / 2;
        var source = edge + RiverInset;
        var cells = new RiverCell[CellsBetween(source, -MiddleGap / 2)];
        for (var i = 0; i < cells.Length; i++)
        {
            var probe = new Piece(source + BandCell * i + BandCell / 2, 0, BandCell, 0.1f, width);
            if (Fits(plan, placed, zones, ImagesOf([new Item(Kind.Water, probe)], HalfTurns))) cells[i] = RiverCell.Deep;
        }

        DrainPuddles(cells);
        SpanRiver(cells, wantedStart: Scalar.FloorToInt((BridgeShare * edge - source) / BandCell) - BridgeCells / 2);

        foreach (var run in RunsOf(cells))
        {
            var stretch = new Stretch(source + BandCell * run.Start, source + BandCell * run.End);
            if (run.Value == RiverCell.Bridge)
                plan.bridges.AddRange(ImagesOf(stretch.ToPiece(0, BridgeHeight, width), HalfTurns));
            else if (run.Value == RiverCell.Deep)
                AcceptImages(plan, placed, Kind.Water, stretch.ToPiece(0, Levels.WaterDepth, width), HalfTurns);
            else
                AcceptImages(plan, placed, Kind.Ford, stretch.ToPiece(0, FordDepth, width), HalfTurns);
        }

        var middleFord = new Piece(0, 0, -2 * (source + BandCell * cells.Length), FordDepth, width, selfSymmetric: true);
        Accept(plan, placed, [new(Kind.Ford, middleFord)]);
    }

    private static void DrainPuddles(RiverCell[] cells)
    {
        foreach (var run in RunsOf(cells).Where(run => run.Length <= MaxPuddleCells))
            Array.Fill(cells, RiverCell.Shallow, run.Start, run.Length);
    }

    /// <summary>Puts the bridge where it is wanted if there is water on both sides, else across the longest deep run.</summary>
    private static void SpanRiver(RiverCell[] cells, int wantedStart)
    {
        var deep = RunsOf(cells).Where(run => run.Value == RiverCell.Deep).ToList();
        var wantedEnd = wantedStart + BridgeCells;
        if (deep.Any(run => run.Start <= wantedStart - WaterCellsBesideBridge && run.End >= wantedEnd + WaterCellsBesideBridge))
        {
            Array.Fill(cells, RiverCell.Bridge, wantedStart, BridgeCells);
        }
        else if (deep.Any(run => run.Length >= MinBridgedCells))
        {
            var longest = deep.MaxBy(run => run.Length);
            Array.Fill(cells, RiverCell.Bridge, (longest.Start + longest.End - BridgeCells) / 2, BridgeCells);
        }
    }

    private static int CellsBetween(float from, float to) => Math.Max(0, Scalar.FloorToInt((to - from) / BandCell + CellSlack));

    private static List<Run<T>> RunsOf<T>(T[] cells)
    {
        List<Run<T>> runs = [];
        for (int start = 0, end = 1; end <= cells.Length; end++)
        {
            if (end < cells.Length && EqualityComparer<T>.Default.Equals(cells[end], cells[start])) continue;
            runs.Add(new Run<T>(cells[start], start, end));
            start = end;
        }
        return runs;
    }
}
