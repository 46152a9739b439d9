/*
 * Gathers a material's batching style, that style's hash and its linear base colour, so that
 * Material can cache them per version.
 */
namespace Quorvane.Engine.Graphics;

/// <summary>A material, read once for drawing.</summary>
public readonly struct Surface
{
    public readonly SurfaceStyle Style;

    public Surface(Material material)
    {
        Style = new SurfaceStyle(material);
        StyleHash = Style.GetHashCode();
        LinearColor = material.BaseColor.Linear.ToVector4();
    }

    public int StyleHash { get; }

    public Vector4 LinearColor { get; }
}
