namespace Quorvane.Engine.Graphics;

/// <summary>The square of the world, seen from the sun, that the shadow map covers. It maps to 0..1 in x, y and depth.</summary>
public readonly record struct ShadowProjection(Matrix4x4 WorldToMap, float TexelMetres)
{
    /// <summary>Texels are never finer than this, which is what keeps the edge of a shadow soft in a close-up.</summary>
    private const float FinestTexelMetres = 0.012f;
    private const int MarginTexels = 8;
    private const float SizesPerDoubling = 3;
    private const float DepthMarginMetres = 1;

    /// <summary>
    /// Fits the map round a box in the sun's space. Its size changes in steps and its place by whole texels,
    /// so that shadows do not crawl while the camera moves.
    /// </summary>
    public static ShadowProjection Around(Bounds box, in Matrix4x4 worldToSun, int mapSize)
    {
        var needed = MathF.Max(box.Size.X, box.Size.Y) / (mapSize - 2 * MarginTexels);
        var step = MathF.Ceiling(MathF.Log2(MathF.Max(needed / FinestTexelMetres, 1)) * SizesPerDoubling);
        var texel = FinestTexelMetres * float.Exp2(step / SizesPerDoubling);
        var side = texel * mapSize;

        var corner = Vector2.Round(box.Center.XY / texel) * texel - new Vector2(side / 2);
        var origin = new Vector3(corner, box.Min.Z - DepthMarginMetres);
        var scale = Matrix4x4.CreateScale(1 / side, 1 / side, 1 / (box.Size.Z + 2 * DepthMarginMetres));
        return new ShadowProjection(worldToSun * Matrix4x4.CreateTranslation(-origin) * scale, texel);
    }
}
