/*
 * Keeps a vertex array with buffers for vertices, indices and optional bone weights, and draws
 * instanced runs of the mesh from them. Draw binds the vertex array, uploads if the mesh's version
 * has changed, points the instance inputs at the caller's buffer and then issues the draw call.
 * The upload methods rely on that bound vertex array, because it records the index buffer and the
 * inputs that they set.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>The device's copy of a mesh. The locations of its inputs are those of placement.glsl and surface.vert.</summary>
internal sealed unsafe class GlMesh(GL gl, Mesh mesh) : IDisposable
{
    private const uint SkinLocation = 4;
    private const uint FirstInstanceLocation = 5;
    private const int VectorsPerInstance = 4;

    private readonly uint _vertexArray = gl.GenVertexArray();
    private readonly GlBuffer _vertices = new(gl, BufferTargetARB.ArrayBuffer);
    private readonly GlBuffer _indices = new(gl, BufferTargetARB.ElementArrayBuffer);
    private GlBuffer? _skin;
    /// <summary>
    /// Negative until the first upload ends, so that Usage picks static storage for that one and
    /// streaming storage for the later ones.
    /// </summary>
    private int _uploadedVersion = -1;

    /// <summary>A mesh that has changed once will change again.</summary>
    private BufferUsageARB Usage => _uploadedVersion < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;

    /// <summary>Draws a run of the <see cref="Instance"/> records in the buffer.</summary>
    public void Draw(GlBuffer instances, int first, int count)
    {
        gl.BindVertexArray(_vertexArray);
        if (_uploadedVersion != mesh.Version) Upload();

        // OpenGL 3.3 cannot start a draw at an instance, so the inputs are pointed at it instead.
        instances.Bind();
        for (var i = 0; i < VectorsPerInstance; i++)
        {
            // An instance fills four vectors, at locations 5 to 8. With first = 2, the vector for
            // i = 2 starts two whole records and 32 bytes into the buffer.
            var offset = first * sizeof(Instance) + i * sizeof(Vector4);
            gl.Feed(FirstInstanceLocation + (uint)i, 4, VertexAttribPointerType.Float, sizeof(Instance), offset);
        }

        var indexType = mesh.HasWideIndices ? DrawElementsType.UnsignedInt : DrawElementsType.UnsignedShort;
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)mesh.TriangleCount * 3, indexType, null, (uint)count);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(_vertexArray);
        _vertices.Dispose();
        _indices.Dispose();
        _skin?.Dispose();
    }

    private void Upload()
    {
        UploadVertices();
        UploadIndices();
        // A mesh that has lost its weights would otherwise go on reading the old skin buffer,
        // whose length need not match the new vertices.
        if (mesh.BoneWeights.IsEmpty) gl.DisableVertexAttribArray(SkinLocation);
        else UploadSkin();
        // A divisor of 1 moves these inputs on once per instance instead of once per vertex. The
        // vertex array remembers it, so Draw only has to move the pointers.
        for (var location = FirstInstanceLocation; location < FirstInstanceLocation + VectorsPerInstance; location++)
            gl.VertexAttribDivisor(location, 1);

        // Comes last, because Usage reads the old value during the uploads.
        _uploadedVersion = mesh.Version;
    }

    private void UploadVertices()
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        // A rented array can be longer than asked for and hold old items, so just the first
        // positions.Length are filled and sent.
        var vertices = ArrayPool<Vertex>.Shared.Rent(positions.Length);
        for (var i = 0; i < positions.Length; i++)
            vertices[i] = new Vertex(positions[i], Pick(normals, i, Vector3.Up), Pick(colors, i, Color32.White), Pick(uvs, i, default));
        _vertices.Fill<Vertex>(vertices.AsSpan(0, positions.Length), Usage);
        ArrayPool<Vertex>.Shared.Return(vertices);

        // Offsets follow the field order of Vertex: 12 bytes of position, 12 of normal, 4 of
        // colour and 8 of uv. Changing that record means changing these lines.
        gl.Feed(0, 3, VertexAttribPointerType.Float, sizeof(Vertex), offset: 0);
        gl.Feed(1, 3, VertexAttribPointerType.Float, sizeof(Vertex), offset: 12);
        gl.Feed(2, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vertex), offset: 24);
        gl.Feed(3, 2, VertexAttribPointerType.Float, sizeof(Vertex), offset: 28);
    }

    private void UploadIndices()
    {
        var indices = mesh.Indices;
        if (mesh.HasWideIndices)
        {
            _indices.Fill(indices, Usage);
            return;
        }

        var narrow = ArrayPool<ushort>.Shared.Rent(indices.Length);
        // The cast would silently wrap an index above 65535, so HasWideIndices must be true for
        // such a mesh. Draw picks its index type by the same flag.
        for (var i = 0; i < indices.Length; i++) narrow[i] = (ushort)indices[i];
        _indices.Fill<ushort>(narrow.AsSpan(0, indices.Length), Usage);
        ArrayPool<ushort>.Shared.Return(narrow);
    }

    private void UploadSkin()
    {
        // Bone numbers travel as floats beside their weights: x and y hold the bones, z and w the
        // weights.
        var skin = Array.ConvertAll(mesh.BoneWeights.ToArray(), pair => new Vector4(pair.Bone0, pair.Bone1, pair.Weight0, pair.Weight1));
        _skin ??= new GlBuffer(gl, BufferTargetARB.ArrayBuffer);
        _skin.Fill<Vector4>(skin, Usage);
        gl.Feed(SkinLocation, 4, VertexAttribPointerType.Float, sizeof(Vector4), offset: 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static T Pick<T>(ReadOnlySpan<T> channel, int index, T fallback) => index < channel.Length ? channel[index] : fallback;

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color32 Color, Vector2 Uv);
}
