/*
 * Turns the bytes of a packaged model into nodes and parts. Parse picks the layout rule from the
 * four-byte signature, then a Reader consumes the rest strictly front to back, so the order of the
 * reads is the file format itself. Nodes come first because the bone indices of each part are
 * checked against their count. Bind poses are not stored; they are computed once everything is
 * read.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane;

public sealed partial class BlenderModel
{
    /// <summary>Reads a whole "QVM1", "QVM2" or "QVM3" file. A damaged one throws before anything is allocated on its word.</summary>
    public static BlenderModel Parse(ReadOnlySpan<byte> data)
    {
        // The first two versions store every part alike; in the third each part says how it is stored.
        ModelPartLayout? commonLayout = Encoding.ASCII.GetString(data[..Math.Min(4, data.Length)]) switch
        {
            "QVM1" => ModelPartLayout.None,
            "QVM2" => ModelPartLayout.WideIndices,
            "QVM3" => null,
            _ => throw new InvalidDataException("не QVM1/QVM2/QVM3"),
        };

        // A signature matched, so there are at least four bytes to skip.
        var reader = new Reader(data[4..]);
        var model = new BlenderModel();
        // Arguments are evaluated left to right, which matches the stored order: name, parent,
        // position, rotation.
        for (int left = reader.Next<ushort>(); left > 0; left--)
            model.Add(new Node(reader.Str(), reader.Str(), reader.Vec(), reader.Next<Quaternion>()));
        for (int left = reader.Next<ushort>(); left > 0; left--) model.Add(reader.ReadPart(commonLayout, model.nodes.Count));

        // Computed at the first skinned part and then shared as one array by all of them, so
        // changing it through one part changes it for the others. A model without skin never walks
        // its parent links here.
        Matrix4x4[]? bindposes = null;
        foreach (var part in model.parts.Values.Where(part => part.skin is not null)) part.bindposes = bindposes ??= model.Bindposes();
        return model;
    }

    /// <summary>Walks a file's bytes. They are little-endian, as is every processor that the game runs on.</summary>
    private ref struct Reader(ReadOnlySpan<byte> data)
    {
        private ReadOnlySpan<byte> _rest = data;
        /// <summary>
        /// Kept only so that Damaged can name the part being read.
        /// </summary>
        private string _partName = "";

        public T Next<T>() where T : unmanaged => Take<T>(1)[0];

        public string Str() => Encoding.UTF8.GetString(Take<byte>(Next<ushort>()));

        public Vector3 Vec() => Next<Vector3>();

        public Part ReadPart(ModelPartLayout? commonLayout, int nodeCount)
        {
            _partName = Str();
            var node = Str();
            // Only the third version has a layout byte here, between the node's name and the
            // counts.
            var layout = commonLayout ?? Next<ModelPartLayout>();
            int vertexCount = Next<int>(), indexCount = Next<int>();
            // Must come before any block is read: a negative count would pass the size test in
            // Holds.
            if (vertexCount < 0 || indexCount < 0) throw Damaged();

            var hasUvs = layout.HasFlag(ModelPartLayout.Uvs);
            var (vertices, normals, uv) = layout.HasFlag(ModelPartLayout.Compact)
                ? ReadCompact(vertexCount, hasUvs)
                : (Block<Vector3>(vertexCount), Block<Vector3>(vertexCount), hasUvs ? Block<Vector2>(vertexCount) : null);
            // Initialisers run in the order written, and each one advances the reader, so
            // reordering these lines would misread the file. The cast to long keeps three bytes
            // per vertex from overflowing an int above 715,827,882 vertices.
            var part = new Part
            {
                name = _partName,
                node = node,
                vertices = vertices,
                normals = normals,
                uv = uv,
                colors = Block<Color32>(vertexCount),
                mask = Block<byte>(vertexCount),
                shade = Block<byte>(vertexCount),
                skin = layout.HasFlag(ModelPartLayout.Skin) ? Block<byte>((long)vertexCount * Part.SkinBytesPerVertex) : null,
                triangles = layout.HasFlag(ModelPartLayout.WideIndices) ? Block<int>(indexCount) : Widened(Take<ushort>(indexCount)),
            };
            return RefersOnlyToWhatExists(part, nodeCount) ? part : throw Damaged();
        }

        /// <summary>
        /// Checks both bone bytes of every vertex and skips the weight. The cast to uint rejects
        /// negative indices with the same test, since −1 becomes 4,294,967,295.
        /// </summary>
        private static bool RefersOnlyToWhatExists(Part part, int nodeCount)
        {
            var skin = part.skin ?? [];
            for (var i = 0; i < skin.Length; i += Part.SkinBytesPerVertex)
                if (skin[i] >= nodeCount || skin[i + 1] >= nodeCount) return false;
            return part.triangles.Length % 3 == 0 && Array.TrueForAll(part.triangles, index => (uint)index < part.vertices.Length);
        }

        private static int[] Widened(ReadOnlySpan<ushort> indices) => Array.ConvertAll(indices.ToArray(), index => (int)index);

        private (Vector3[], Vector3[], Vector2[]?) ReadCompact(int count, bool hasUvs)
        {
            // The box's corner and size are stored; dividing the size by 65535 makes 0 land on the
            // near side and 65535 on the far one. With corner 1 and size 2, a stored 16384 reads
            // as about 1.5.
            Vector3 min = Vec(), step = Vec() / ushort.MaxValue;
            var positions = Take<ushort>(3L * count);
            var directions = Take<short>(2L * count);
            // Without texture coordinates this takes nothing and leaves the position in the file
            // unchanged.
            var texels = Take<ushort>(hasUvs ? 2L * count : 0);

            // Allocated only after the takes above have proved that the file holds this many
            // vertices.
            Vector3[] vertices = new Vector3[count], normals = new Vector3[count];
            var uv = hasUvs ? new Vector2[count] : null;
            for (var i = 0; i < count; i++)
            {
                vertices[i] = min + step * new Vector3(positions[3 * i], positions[3 * i + 1], positions[3 * i + 2]);
                normals[i] = Octahedral.Decode(new Vector2(directions[2 * i], directions[2 * i + 1]) / short.MaxValue);
                uv?[i] = new Vector2(texels[2 * i], texels[2 * i + 1]) / ushort.MaxValue;
            }

            return (vertices, normals, uv);
        }

        /// <summary>
        /// Copies the data out, so the part doesn't depend on the file's buffer. A short block
        /// throws InvalidDataException with the part's name, while a direct Take throws
        /// ArgumentOutOfRangeException.
        /// </summary>
        private T[] Block<T>(long count) where T : unmanaged => Holds<T>(count) ? Take<T>(count).ToArray() : throw Damaged();

        private ReadOnlySpan<T> Take<T>(long count) where T : unmanaged
        {
            if (!Holds<T>(count)) throw new ArgumentOutOfRangeException(nameof(count), count, "The model file ends too early.");
            // The cast is exact, because Holds has just bounded the product by the length of a
            // span.
            var bytes = _rest[..((int)count * Unsafe.SizeOf<T>())];
            _rest = _rest[bytes.Length..];
            return MemoryMarshal.Cast<byte, T>(bytes);
        }

        /// <summary>
        /// The product is computed as a long, so a huge count can't wrap round and seem to fit.
        /// </summary>
        private readonly bool Holds<T>(long count) => count * Unsafe.SizeOf<T>() <= _rest.Length;

        private readonly InvalidDataException Damaged() => new("файл модели обрезан: " + _partName);
    }
}
