namespace Quorvane;

/// <summary>A thin tube that is stretched between two points of the world: half a bow string, or a slingshot's band.</summary>
public sealed class Strap(string name, SceneObject parent, float thickness, Color color)
{
    private const int Sides = 6;
    private const float MinLength = 1e-4f;

    private readonly SceneObject t = ClayLook.Part(name, parent, Tube(color), Vector3.Zero).Node;

    public SceneObject Transform => t;

    /// <summary>World metres across, whatever the parent's scale.</summary>
    public float Thickness { get; set; } = thickness;

    public void Stretch(Vector3 from, Vector3 to)
    {
        var span = to - from;
        var length = span.Length();
        t.SetActive(length >= MinLength);
        if (length < MinLength) return;

        t.SetPose(from, Quaternion.FromTo(Vector3.Up, span / length));
        var parentScale = MathF.Abs(t.Parent?.WorldScale.Y ?? 1);
        t.LocalScale = new Vector3(Thickness, length, Thickness) / (parentScale > 1e-4f ? parentScale : 1);
    }

    /// <summary>An open tube, 1 across and 1 long, that stands on its origin.</summary>
    private static Mesh Tube(Color color) => ClayLook.Cached("strap_" + color.HexRgba, () =>
    {
        var tube = new HeroVisuals.MeshBuilder();
        for (var i = 0; i <= Sides; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / Sides);
            var outward = new Vector3(cos, 0, sin);
            tube.Add(outward / 2, outward, color);
            tube.Add(outward / 2 + Vector3.Up, outward, color);
        }

        for (var bottom = 0; bottom < 2 * Sides; bottom += 2)
        {
            tube.Tri(bottom, bottom + 1, bottom + 2);
            tube.Tri(bottom + 2, bottom + 1, bottom + 3);
        }

        return tube.ToMesh("strap");
    });
}
