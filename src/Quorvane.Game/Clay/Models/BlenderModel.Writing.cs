/*
 * Writes a model in the exact order in which Parse reads it back, so a change to either side needs
 * the same change in the other. ToBytes puts down the signature, the nodes and then the parts;
 * WritePart derives the layout flags from what the part holds. Quantising makes positions, normals
 * and texture coordinates approximate after a round trip.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane;

public sealed partial class BlenderModel
{
    /// <summary>The model as a "QVM3" file with compact vertices: how the workbench packages its statues.</summary>
    public byte[] ToBytes()
    {
        using var file = new MemoryStream();
        file.Write("QVM3"u8);
        // More than 65535 nodes throw here instead of wrapping to a smaller count.
        Write(file, checked((ushort)nodes.Count));
        foreach (var node in nodes)
        {
            WriteText(file, node.name);
            WriteText(file, node.parent);
            Write(file, node.position);
            Write(file, node.rotation);
        }

        Write(file, checked((ushort)parts.Count));
        foreach (var part in parts.Values) WritePart(file, part);
        return file.ToArray();
    }

    private static void WritePart(Stream file, Part part)
    {
        // 65535 vertices have 65534 as their last index, which fits in 16 bits; one vertex more
        // switches to wide indices.
        var isWide = part.vertices.Length > ushort.MaxValue;
        var layout = ModelPartLayout.Compact;
        if (isWide) layout |= ModelPartLayout.WideIndices;
        if (part.uv is not null) layout |= ModelPartLayout.Uvs;
        if (part.skin is not null) layout |= ModelPartLayout.Skin;

        WriteText(file, part.name);
        WriteText(file, part.node);
        Write(file, layout);
        Write(file, part.vertices.Length, part.triangles.Length);
        WriteCompact(file, part);
        Write<Color32>(file, part.colors);
        // No lengths are stored: the reader expects one mask byte and one shade byte per vertex,
        // and three skin bytes.
        file.Write([.. part.mask, .. part.shade, .. part.skin ?? []]);
        if (isWide) Write<int>(file, part.triangles);
        else Write<ushort>(file, Array.ConvertAll(part.triangles, index => (ushort)index));
    }

    private static void WriteCompact(Stream file, Part part)
    {
        var box = Bounds.Of(part.vertices);
        Write(file, box.Min, box.Size);
        foreach (var vertex in part.vertices)
        {
            // The tiny floor avoids 0/0 on an axis where the part is flat; the share is then 0 and
            // reads back as the corner.
            var share = (vertex - box.Min) / Vector3.Max(box.Size, new Vector3(float.Epsilon));
            Write(file, Unsigned(share.X), Unsigned(share.Y), Unsigned(share.Z));
        }

        foreach (var point in part.normals.Select(Octahedral.Encode)) Write(file, Signed(point.X), Signed(point.Y));
        foreach (var uv in part.uv ?? []) Write(file, Unsigned(uv.X), Unsigned(uv.Y));

        // Coordinates outside 0..1 are clamped, so 1.25 comes back as 1.
        static ushort Unsigned(float share) => (ushort)MathF.Round(Scalar.Clamp01(share) * ushort.MaxValue);
        static short Signed(float share) => (short)MathF.Round(share * short.MaxValue);
    }

    private static void WriteText(Stream file, string text)
    {
        // The prefix counts UTF-8 bytes, not characters.
        var bytes = Encoding.UTF8.GetBytes(text);
        Write(file, checked((ushort)bytes.Length));
        file.Write(bytes);
    }

    private static void Write<T>(Stream file, params ReadOnlySpan<T> values) where T : unmanaged =>
        file.Write(MemoryMarshal.AsBytes(values));
}
