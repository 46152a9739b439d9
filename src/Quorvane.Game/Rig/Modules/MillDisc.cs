/*
 * Draws a flat fan under its parent that grows, brightens and pulses with the mill. Create builds
 * the node, and Show must then be called with the blend and the time to size and tint it. The mesh
 * is built once and shared by all discs, while each disc owns its material and destroys it.
 */
namespace Quorvane;

/// <summary>The glowing fan on the ground that shows which side a panda's mill guards.</summary>
public sealed class MillDisc : Component
{
    public static readonly Color Tint = new(0.65f, 1, 0.5f, 0.3f);

    private const float Radius = 1.7f;
    private const float ArcDegrees = 140;
    private const int Segments = 24;

    /// <summary>The share of the radius at which the brighter rim begins.</summary>
    private const float RimShare = 0.86f;

    private static Mesh? _half;

    /// <summary>
    /// Show recolours this material, so a shared one would make all discs pulse and fade together.
    /// </summary>
    private readonly Material _material = Palette.Unique(Tint, transparent: true);

    public static MillDisc Create(SceneObject parent)
    {
        var disc = new MillDisc();
        var renderer = ClayLook.Part("MillDisc", parent, HalfDisc(), new Vector3(0, 0.05f, 0), disc._material);
        renderer.CastsShadows = renderer.ReceivesShadows = false;
        return renderer.Node.Add(disc);
    }

    /// <summary>A fan of radius 1 that opens towards +z.</summary>
    public static Mesh HalfDisc() => _half.Exists() ? _half : _half = BuildFan();

    /// <param name="k">How much of the mill shows, 0..1.</param>
    public void Show(float k, float time)
    {
        // The disc starts at 0.6 * 1.7 = 1.02 and reaches 1.7 at full blend. The mesh has radius
        // 1, so the scale is the radius.
        var radius = Radius * Scalar.Lerp(0.6f, 1, k);
        Node.LocalScale = new Vector3(radius, 1, radius);
        // The sine moves the opacity between 0.22 and 0.4, about every 0.7 s, and k fades the
        // whole.
        Palette.SetColor(_material, Tint.WithAlpha(k * Scalar.Lerp(0.22f, 0.4f, 0.5f + 0.5f * MathF.Sin(9 * time))));
    }

    protected override void OnDestroy() => _material.Destroy();

    private static Mesh BuildFan()
    {
        List<Vector3> positions = [Vector3.Zero];
        List<Color32> colors = [Color.White.WithAlpha(0.35f)];
        // Runs to Segments inclusive, because 24 segments need 25 spokes. With the centre that
        // makes 1 + 2 * 25 = 51 vertices.
        for (var i = 0; i <= Segments; i++)
        {
            // Headings go from -70 to 70 degrees, centred on +z.
            var outward = Vector3.FromHeading(ArcDegrees * ((float)i / Segments - 0.5f));
            positions.AddRange(outward * RimShare, outward);
            colors.AddRange(Color.White.WithAlpha(0.55f), Color.White);
        }

        List<int> indices = [];
        for (var i = 0; i < Segments; i++)
        {
            // Vertex 0 is the centre, and spoke i owns 1 + 2i at the rim's inner edge and 2 + 2i
            // outside. Segment 0 uses 1, 2, 3 and 4; segment 23 ends at 50, the last vertex.
            int inner = 1 + 2 * i, outer = inner + 1, nextInner = inner + 2, nextOuter = inner + 3;
            // One triangle from the centre to the inner edge, then two for the rim, all wound the
            // same way so that they face the same side.
            indices.AddRange(0, inner, nextInner, inner, outer, nextOuter, inner, nextOuter, nextInner);
        }

        var mesh = new Mesh("MillHalfDisc") { Positions = [.. positions], Colors = [.. colors], Indices = [.. indices] };
        mesh.ComputeNormals();
        return mesh;
    }
}
