/*
 * Collects one pass's draws and turns them into batches over one run of instances. Each round goes
 * Clear, then Add for every draw, then SortAndMerge once, as ScenePlan.Build does for its visible
 * things and its shadow casters. Batches and Instances are views into the lists' own storage, so
 * read them before the next round begins.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Graphics;

/// <summary>Things to draw, sorted by their keys and merged into as few batches as that order allows. Reused from frame to frame.</summary>
public sealed class DrawList(bool isDepthOnly)
{
    private readonly List<(Batch Batch, Instance Instance)> _entries = [];
    private readonly List<ulong> _keys = [];
    private readonly List<int> _order = [];
    private readonly List<Batch> _batches = [];
    private readonly List<Instance> _instances = [];

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(_instances);

    internal int Count => _entries.Count;

    internal void Clear()
    {
        _entries.Clear();
        _keys.Clear();
        _order.Clear();
        _batches.Clear();
        _instances.Clear();
    }

    internal void Add(ulong key, in Batch batch, in Instance instance)
    {
        _keys.Add(key);
        _order.Add(_entries.Count);
        _entries.Add((batch, instance));
    }

    internal void SortAndMerge()
    {
        // Only the keys and the entry indices move, not the large entries. The sort is not stable,
        // so where order matters among equals the key itself must carry it.
        CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_order));
        foreach (var index in _order)
        {
            var (batch, instance) = _entries[index];
            // Only the last batch is compared, so equal draws merge only when the sort puts them
            // side by side: meshes A, A, B give batches starting at 0 and 2, with counts 2 and 1.
            if (_batches.Count > 0 && CanMerge(_batches[^1], batch))
                _batches[^1] = _batches[^1] with { InstanceCount = _batches[^1].InstanceCount + 1 };
            else
                _batches.Add(batch with { FirstInstance = _instances.Count, InstanceCount = 1 });
            _instances.Add(instance);
        }
    }

    private bool CanMerge(in Batch a, in Batch b)
    {
        if (a.Mesh != b.Mesh || a.IsMirrored != b.IsMirrored || a.Skin is not null || b.Skin is not null) return false;
        ref readonly var style = ref a.Material.Surface.Style;
        if (isDepthOnly) return style.Cull == b.Material.Surface.Style.Cull;

        // What blends and writes depth is drawn depth first, and would hide its own copies behind it.
        if (a.ReceivesShadows != b.ReceivesShadows || (style.Blends && style.WritesDepth)) return false;
        // Different materials may share a batch if their styles are equal, since colour travels
        // with each instance; the batch keeps the first one's material.
        return a.Material == b.Material || style == b.Material.Surface.Style;
    }
}
