/*
 * Lays a flat disc just above its parent's origin and makes it pulse in size and opacity. Create
 * returns it inactive, so it must be activated to be seen. Each mark keeps one material, which
 * Update fades and OnDestroy releases.
 */
namespace Quorvane;

/// <summary>The pulsing disc under an enemy who is seen only through a periscope or night vision.</summary>
public sealed class RevealMark : Component
{
    private const float Diameter = 1.5f;
    private const float Swell = 0.25f;
    private const float Thickness = 0.01f;

    /// <summary>Radians per second.</summary>
    private const float PulseRate = 6;

    private static readonly Color Orange = new(1, 0.55f, 0.1f, 0.7f);

    private readonly Material _material = Palette.Unique(Orange, transparent: true);
    private float _t;

    /// <summary>The mark starts hidden.</summary>
    public static RevealMark Create(SceneObject parent)
    {
        var disc = Shapes.Make(
            PrimitiveKind.Cylinder, "RevealMark", parent, new(0, 0.03f, 0), new(Diameter, Thickness, Diameter), Orange, transparent: true);
        var mark = disc.Add<RevealMark>();
        // Replaces the material the disc was made with, because Update fades _material and not
        // that one.
        disc.Require<Renderer>().Material = mark._material;
        disc.SetActive(false);
        return mark;
    }

    protected override void Update(float dt)
    {
        _t += dt;
        // The sine is mapped to 0..1, so the diameter runs from 1.5 to 1.75 and alpha from 0.45 to
        // 0.85, once in about 2π / 6 = 1.05 s.
        var beat = 0.5f + 0.5f * MathF.Sin(PulseRate * _t);
        var diameter = Diameter + Swell * beat;
        Node.LocalScale = new Vector3(diameter, Thickness, diameter);
        _material.BaseColor = Orange.WithAlpha(0.45f + 0.4f * beat);
    }

    protected override void OnDestroy() => _material.Destroy();
}
