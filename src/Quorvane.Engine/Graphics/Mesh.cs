namespace Quorvane.Engine.Graphics;

/// <summary>
/// Triangles with their vertex data. Setters copy into the mesh's own buffers, so a mesh may be refilled every frame
/// without allocating. A triangle faces the side that (b − a) × (c − a) points to. Main thread only.
/// </summary>
public sealed class Mesh(string name = "Mesh") : Asset(name)
{
    private Channel<Vector3> _positions;
    private Channel<Vector3> _normals;
    private Channel<Color32> _colors;
    private Channel<Vector2> _uvs;
    private Channel<BoneWeight> _boneWeights;
    private Channel<int> _indices;
    private Bounds? _bounds;

    /// <summary>Grows with every change, so that a device knows when to upload again.</summary>
    public int Version { get; private set; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Above this many vertices the indices are stored in 32 bits. No more than 16 bits can count.</summary>
    public int NarrowIndexLimit { get; init; } = ushort.MaxValue;

    /// <summary>Whether the indices are stored in 32 bits; a device stores them in 16 where it may.</summary>
    public bool HasWideIndices => VertexCount > Math.Min(NarrowIndexLimit, ushort.MaxValue);

    public ReadOnlySpan<Vector3> Positions
    {
        get => _positions.Items;
        set
        {
            Fill(ref _positions, value);
            _bounds = null;
        }
    }

    public ReadOnlySpan<Vector3> Normals { get => _normals.Items; set => Fill(ref _normals, value); }

    /// <summary>Empty means white.</summary>
    public ReadOnlySpan<Color32> Colors { get => _colors.Items; set => Fill(ref _colors, value); }

    public ReadOnlySpan<Vector2> Uvs { get => _uvs.Items; set => Fill(ref _uvs, value); }

    public ReadOnlySpan<BoneWeight> BoneWeights { get => _boneWeights.Items; set => Fill(ref _boneWeights, value); }

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<int> Indices { get => _indices.Items; set => Fill(ref _indices, value); }

    /// <summary>For each bone, from the mesh's space to the bone's space at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Follows the positions by itself; a value that is set holds until they change.</summary>
    public Bounds Bounds { get => _bounds ??= Bounds.Of(Positions); set => _bounds = value; }

    /// <summary>A mesh of the caller's own with the same content, to be changed while others go on sharing this one.</summary>
    public Mesh Copy(string name) => new(name)
    {
        Positions = Positions,
        Normals = Normals,
        Colors = Colors,
        Uvs = Uvs,
        BoneWeights = BoneWeights,
        Indices = Indices,
        BindPoses = [.. BindPoses],
    };

    public void Clear()
    {
        Positions = [];
        Normals = [];
        Colors = [];
        Uvs = [];
        BoneWeights = [];
        Indices = [];
    }

    /// <summary>Gives each vertex the mean of its triangles' normals, weighted by their areas.</summary>
    public void ComputeNormals()
    {
        var positions = Positions;
        var indices = Indices;
        var normals = _normals.Resize(positions.Length);
        normals.Clear();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        // Not Normalized: the sums of tiny triangles are shorter than its threshold and still have a direction.
        foreach (ref var normal in normals) normal = normal.Length() is > 0 and var length ? normal / length : Vector3.Up;
        Version++;
    }

    private void Fill<T>(ref Channel<T> channel, ReadOnlySpan<T> items)
    {
        items.CopyTo(channel.Resize(items.Length));
        Version++;
    }

    private struct Channel<T>
    {
        private T[]? _buffer;
        private int _count;

        public readonly Span<T> Items => _buffer.AsSpan(0, _count);

        public Span<T> Resize(int count)
        {
            if (_buffer is null || _buffer.Length < count) _buffer = new T[Math.Max(count, 2 * (_buffer?.Length ?? 0))];
            _count = count;
            return Items;
        }
    }
}
