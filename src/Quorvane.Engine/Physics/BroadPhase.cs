using System.Runtime.InteropServices;

namespace Quorvane.Engine.Physics;

/// <summary>
/// Finds the colliders near a box of space. They are filed in a grid over the ground plane that wraps round,
/// so it needs no limits; changes are only noted when they happen, and filed before the next search.
/// </summary>
internal static class BroadPhase
{
    private const float CellSize = 2;
    private const int Side = 64;

    /// <summary>Colliders over more cells than this, such as the ground, are not filed but looked at by every search.</summary>
    private const int MaxCells = 256;

    private static readonly List<Entry>[] Cells = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<Entry>(4))];
    private static readonly List<Entry> Oversized = [];
    private static readonly List<Entry> Changed = [];
    private static readonly List<Collider> Found = new(64);
    private static long _search;

    public static void Invalidate(Entry entry)
    {
        if (entry.IsChanged) return;
        entry.IsChanged = true;
        Changed.Add(entry);
    }

    public static void Remove(Entry entry)
    {
        Dynamics.NoteVanished(entry.Collider, entry.IsFiled ? entry.Solid : entry.Collider.Solid);
        if (entry.IsFiled) Unfile(entry);
    }

    /// <summary>The colliders whose bounds touch these. The span is good until the next search.</summary>
    public static ReadOnlySpan<Collider> Gather(Bounds bounds, bool includeTriggers)
    {
        Refresh();
        _search++;
        return GatherMore(bounds, includeTriggers);
    }

    /// <summary>Carries the last search on into other bounds, leaving out what it has found already.</summary>
    public static ReadOnlySpan<Collider> GatherMore(Bounds bounds, bool includeTriggers)
    {
        Found.Clear();
        Collect(Oversized, bounds, includeTriggers);
        var range = CellRange.Of(bounds);
        for (var row = 0; row < range.Rows; row++)
            for (var column = 0; column < range.Columns; column++) Collect(range.Cell(column, row), bounds, includeTriggers);
        return CollectionsMarshal.AsSpan(Found);
    }

    public static void Refresh()
    {
        if (Changed.Count == 0) return;
        for (var i = 0; i < Changed.Count; i++)
        {
            var entry = Changed[i];
            entry.IsChanged = false;
            if (entry.Collider.IsRunning) Refile(entry);
        }

        Changed.Clear();
    }

    private static void Collect(List<Entry> entries, Bounds bounds, bool includeTriggers)
    {
        foreach (var entry in CollectionsMarshal.AsSpan(entries))
        {
            if (!entry.Bounds.Overlaps(bounds) || entry.FoundBy == _search || (entry.IsTrigger && !includeTriggers)) continue;
            entry.FoundBy = _search;
            Found.Add(entry.Collider);
        }
    }

    private static void Refile(Entry entry)
    {
        if (entry.IsFiled) Dynamics.NoteMoved(entry.Collider, entry.Solid);
        entry.Solid = entry.Collider.Solid;
        entry.Bounds = entry.Solid.Bounds;
        entry.IsTrigger = entry.Collider.IsTrigger;

        var range = CellRange.Of(entry.Bounds);
        if (entry.IsFiled && range == entry.Range) return;
        if (entry.IsFiled) Unfile(entry);
        entry.Range = range;
        entry.IsFiled = true;
        ForEachList(entry, static (list, member) => list.Add(member));
    }

    private static void Unfile(Entry entry)
    {
        entry.IsFiled = false;
        ForEachList(entry, static (list, member) => list.Remove(member));
    }

    private static void ForEachList(Entry entry, Action<List<Entry>, Entry> action)
    {
        var range = entry.Range;
        if (range.Columns * range.Rows > MaxCells)
        {
            action(Oversized, entry);
            return;
        }

        for (var row = 0; row < range.Rows; row++)
            for (var column = 0; column < range.Columns; column++) action(range.Cell(column, row), entry);
    }

    /// <summary>A collider as it was last filed.</summary>
    internal sealed class Entry(Collider collider)
    {
        public readonly Collider Collider = collider;
        public Bounds Bounds;
        public long FoundBy;
        public long DisturbedInStep = -1;
        public bool IsTrigger;
        public bool IsFiled;
        public bool IsChanged;
        public CellRange Range;
        public Solid Solid;
    }

    internal readonly record struct CellRange(int X, int Z, int Columns, int Rows)
    {
        public static CellRange Of(Bounds bounds)
        {
            int x = Index(bounds.Min.X), z = Index(bounds.Min.Z);
            return new CellRange(x, z, Count(x, bounds.Max.X), Count(z, bounds.Max.Z));
        }

        public List<Entry> Cell(int column, int row) => Cells[((Z + row) & (Side - 1)) * Side + ((X + column) & (Side - 1))];

        private static int Index(float coordinate) => Scalar.FloorToInt(coordinate / CellSize);

        private static int Count(int first, float max) => (int)Math.Min((long)Index(max) - first + 1, Side);
    }
}
