/*
 * Tests the reader and writer of the binary model format in its three versions. OldFile and
 * CompactFile put files together byte by byte from Header, Paint and the small number helpers, so
 * the expected layout stands here independently of the writer. Parse is then checked for exact
 * values, for a round trip through ToBytes, for its error messages and for its behaviour on cut
 * and altered files. The last test covers the choice of index width when a part becomes a mesh.
 */
using System.Text;

namespace Quorvane.Game.Tests;

public class BlenderModelTests
{
    /// <summary>
    /// Four colour bytes for each of the three vertices, then a mask byte each (0, 1, 3), then one
    /// more byte each. All versions share this block.
    /// </summary>
    private static readonly byte[] Paint = [.. Enumerable.Repeat<byte>(9, 3 * 4), 0, 1, 3, 255, 128, 0];

    [Theory]
    [InlineData("QVM1")]
    [InlineData("QVM2")]
    public void The_older_versions_store_full_vertices_and_differ_in_index_width(string magic)
    {
        var part = BlenderModel.Parse(OldFile(magic)).parts["нос"];

        Assert.Equal(new Vector3(4, 5, 6), part.vertices[1]);
        Assert.Equal(new Vector3(0, 0, 1), part.normals[2]);
        Assert.Equal([0, 1, 3], part.mask);
        Assert.Equal([2, 1, 0], part.triangles);
        Assert.True(part.uv is null && part.skin is null);
    }

    /// <summary>
    /// Positions are 16-bit fractions of the part's box: 65535 gives 2 and 32768 gives 1 on a side
    /// of length 2. A normal is two signed numbers folded out of an octahedron, so (0, 0) is +z and
    /// the corner (-1, 1) is -z. A weight byte of 51 is 51 / 255 = 0.2, and the second bone gets
    /// the remaining 0.8.
    /// </summary>
    [Fact]
    public void Compact_vertices_unpack_with_their_uvs_and_bone_weights()
    {
        var model = BlenderModel.Parse(CompactFile());
        var mesh = model.parts["нос"].Mesh;

        Near.Equal(new Vector3(2, 0, 1), mesh.Positions[0]);
        Assert.Equal([new(1, 0, 0), new(0, 0, 1), new Vector3(0, 0, -1)], mesh.Normals.ToArray());
        Assert.Equal(new Vector2(1, 0), mesh.Uvs[0]);
        Assert.Equal(new BoneWeight(1, 0.2f, 0, 0.8f), mesh.BoneWeights[0]);
        // The root stands at (0, 1, 0) and its quarter turn swings the tip's offset from +z to +x,
        // which gives (1, 1, 0). The bind pose has to undo exactly that.
        Near.Equal(new Vector3(1, 1, 0), model.RestPosition("Tip"));
        Near.Equal(Vector3.Zero, mesh.BindPoses[1].MapPoint(new Vector3(1, 1, 0)));
    }

    [Fact]
    public void A_written_model_reads_back()
    {
        var written = MadeUpStatues.Fighter();
        // Unit vectors with negative parts, one of them pointing to -z, so that folding and
        // unfolding the octahedron is exercised on both halves.
        written.parts["Body"].normals = [new(0.6f, 0, -0.8f), new(0, -1, 0), new(-0.48f, 0.6f, 0.64f)];
        var read = BlenderModel.Parse(written.ToBytes());

        Assert.Equal(written.nodes, read.nodes);
        Assert.Equal(["Body", "Gloves", "Scarf"], read.parts.Keys);
        foreach (var (before, after) in written.parts.Values.Zip(read.parts.Values))
        {
            // Positions and normals are rounded when they are packed, so they come back only
            // nearly equal, while skin bytes must match exactly.
            foreach (var (a, b) in before.vertices.Concat(before.normals).Zip(after.vertices.Concat(after.normals))) Near.Equal(a, b);
            Assert.Equal(before.skin, after.skin);
        }
    }

    [Fact]
    public void Failures_say_what_is_wrong()
    {
        Assert.Equal("не QVM1/QVM2/QVM3", Assert.Throws<InvalidDataException>(() => BlenderModel.Parse("QV"u8)).Message);
        Assert.Equal("файл модели обрезан: нос",
            Assert.Throws<InvalidDataException>(() => BlenderModel.Parse(OldFile("QVM2").AsSpan(..^1))).Message);
        // A cut list of 16-bit indices fails with another exception type, which TryParse below
        // also counts as a refusal.
        Assert.Throws<ArgumentOutOfRangeException>(() => BlenderModel.Parse(OldFile("QVM1").AsSpan(..^1)));
        Assert.Equal("Нет модели в Resources: Models/yeti",
            Assert.Throws<FileNotFoundException>(() => BlenderModel.Load("Models/yeti")).Message);

        var ring = new BlenderModel();
        // The node is its own parent; the walk up to the root must end in an error instead of
        // going round for ever.
        MadeUpStatues.AddNode(ring, "A", "A", default);
        Assert.Throws<InvalidDataException>(() => ring.RestMatrix("A"));
    }

    /// <summary>
    /// Each shorter prefix must be refused. With two random bytes overwritten the file may still
    /// parse, since a changed colour is valid, so there only the checks inside TryParse count.
    /// </summary>
    [Fact]
    public void A_damaged_file_is_refused_or_safe_to_draw_and_never_allocates_on_its_word()
    {
        var random = new Random(3);
        foreach (var whole in new[] { OldFile("QVM1"), OldFile("QVM2"), CompactFile() })
        {
            for (var length = 0; length < whole.Length; length++) Assert.False(TryParse(whole[..length]));
            for (var round = 0; round < 1500; round++)
            {
                byte[] file = [.. whole];
                for (var hit = 0; hit < 2; hit++) file[random.Next(file.Length)] = (byte)random.Next(256);
                TryParse(file);
            }
        }
    }

    private static bool TryParse(byte[] file)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            var model = BlenderModel.Parse(file);
            foreach (var part in model.parts.Values)
            {
                Assert.All(part.triangles, index => Assert.InRange(index, 0, part.vertices.Length - 1));
                // Skin bytes come in threes: two bone numbers and a weight. Both bones must exist
                // among the nodes.
                Assert.All((part.skin ?? []).Chunk(3), bones => Assert.True(Math.Max(bones[0], bones[1]) < model.nodes.Count));
            }

            return true;
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentOutOfRangeException or KeyNotFoundException)
        {
            return false;
        }
        finally
        {
            // The input is tiny, so a large allocation would mean that a count was believed before
            // it was compared with the bytes present.
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000);
        }
    }

    /// <summary>
    /// The last triangle uses the last vertex, so the index read back also shows that nothing was
    /// cut off at either width.
    /// </summary>
    [Theory]
    [InlineData(65_535, false)]
    [InlineData(65_536, true)]
    public void A_model_part_takes_wide_indices_only_above_sixty_five_thousand_five_hundred_and_thirty_five_vertices(
        int vertices, bool wide)
    {
        var part = new BlenderModel.Part
        {
            name = "wide",
            node = "Root",
            vertices = new Vector3[vertices],
            normals = [.. Enumerable.Repeat(Vector3.UnitY, vertices)],
            colors = new Color32[vertices],
            mask = new byte[vertices],
            shade = new byte[vertices],
            triangles = [0, 1, vertices - 1],
        };

        Assert.Equal(wide, part.Mesh.HasWideIndices);
        Assert.Equal(vertices - 1, part.Mesh.Indices[2]);
    }

    private static byte[] OldFile(string magic) =>
    [
        .. Header(magic), .. Ints(3, 3),
        .. Floats(1, 2, 3, 4, 5, 6, 7, 8, 9), .. Floats(1, 0, 0, 0, 1, 0, 0, 0, 1),
        .. Paint, .. magic == "QVM1" ? Shorts(2, 1, 0) : Ints(2, 1, 0),
    ];

    /// <summary>
    /// After the part header come one byte, the two counts, the box, then packed positions, normals
    /// and uvs, the paint, three skin bytes per vertex and 16-bit indices.
    /// </summary>
    private static byte[] CompactFile() =>
    [
        .. Header("QVM3"), 14, .. Ints(3, 3), .. Floats(0, 0, 0, 2, 2, 2),
        .. Shorts(65535, 0, 32768, 0, 0, 0, 0, 0, 0), .. Shorts(32767, 0, 0, 0, -32767, 32767), .. Shorts(65535, 0, 0, 0, 0, 0),
        .. Paint, 1, 0, 51, 0, 0, 255, 0, 0, 255, .. Shorts(0, 1, 2),
    ];

    /// <summary>A root turned a quarter about y, a node one metre in front of it, and the start of one part.</summary>
    private static byte[] Header(string magic) =>
    [
        .. Encoding.ASCII.GetBytes(magic), .. Shorts(2),
        .. Text("Root"), .. Text(""), .. Floats(0, 1, 0, 0, 0.70710678f, 0, 0.70710678f),
        .. Text("Tip"), .. Text("Root"), .. Floats(0, 0, 1, 0, 0, 0, 1),
        .. Shorts(1), .. Text("нос"), .. Text("Tip"),
    ];

    /// <summary>
    /// The prefix counts bytes, not characters: the Cyrillic part name has 3 letters but 6 bytes.
    /// </summary>
    private static byte[] Text(string text) => [.. Shorts(Encoding.UTF8.GetByteCount(text)), .. Encoding.UTF8.GetBytes(text)];

    /// <summary>
    /// The cast keeps the low 16 bits, so -32767 is stored as 32769 and reads as negative again
    /// when taken as signed.
    /// </summary>
    private static byte[] Shorts(params int[] values) => [.. values.SelectMany(value => BitConverter.GetBytes((ushort)value))];

    private static byte[] Ints(params int[] values) => [.. values.SelectMany(BitConverter.GetBytes)];

    private static byte[] Floats(params float[] values) => [.. values.SelectMany(BitConverter.GetBytes)];
}
