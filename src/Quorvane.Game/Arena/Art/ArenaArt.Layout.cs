using static Quorvane.ArenaLayout;

namespace Quorvane;

// Small tools for laying things out on the ground. A rectangle's y is the world's z.
public static partial class ArenaArt
{
    /// <summary>An edge within this many metres of the field's border counts as touching it.</summary>
    private const float BorderReach = 0.5f;

    private const float MinShrunkSide = 0.1f;

    private static ReadOnlySpan<float> BothSides => [-1, 1];

    public static Rect Inflate(Rect r, float d) => r.Grown(d);

    /// <summary>Smaller on every side, but never to nothing.</summary>
    public static Rect Shrink(Rect r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(MinShrunkSide, r.Width - 2 * by), MathF.Max(MinShrunkSide, r.Height - 2 * by));

    /// <summary>Pushes each edge that touches the field's border so many metres beyond it: a river runs on under the fence.</summary>
    public static Rect Extend(Rect r, MapPlan plan, float outer)
    {
        var (inside, outside) = (FieldOf(plan).Grown(-BorderReach), FieldOf(plan).Grown(outer));
        return Rect.FromEdges(
            r.X <= inside.X ? outside.X : r.X,
            r.Y <= inside.Y ? outside.Y : r.Y,
            r.XMax >= inside.XMax ? outside.XMax : r.XMax,
            r.YMax >= inside.YMax ? outside.YMax : r.YMax);
    }

    private static Rect FieldOf(MapPlan plan) => Rect.Around(Vector2.Zero, new Vector2(plan.width, plan.length));

    private static IEnumerable<Rect> Footprints(List<Piece> pieces) => pieces.Select(piece => Footprint(piece));

    private static IEnumerable<Rect> CrateFootprints(MapPlan plan) => plan.crates.Select(row => MapPlan.Footprint(row, crate: true));

    private static IEnumerable<Rect> SolidFootprints(MapPlan plan) =>
        [.. Footprints(plan.stones), .. CrateFootprints(plan), .. Footprints(plan.barrels)];

    private static IEnumerable<Rect> Rivers(MapPlan plan, float outer) =>
        Footprints(plan.water).Select(river => Extend(river, plan, outer));

    /// <summary>The bridges that have water under them. Where a plan has chasms, its bridges cross those.</summary>
    private static IEnumerable<Rect> RiverBridges(MapPlan plan) => plan.chasms.Count == 0 ? Footprints(plan.bridges) : [];

    private static IEnumerable<Rect> AreasAround(List<Vector3> points, float width, float depth) =>
        points.Select(point => Rect.Around(point.XZ, new Vector2(width, depth)));

    /// <summary>A level offset anywhere in a square of that side; x is drawn first.</summary>
    internal static Vector3 Scattered(Random rng, float side) => new(rng.Jitter(side), 0, rng.Jitter(side));
}
