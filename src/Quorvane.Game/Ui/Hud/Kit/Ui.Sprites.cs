/*
 * Works out the kit's shapes by arithmetic, pixel by pixel, through SpritePainter. Most painters
 * measure how far a pixel lies inside an edge and use that distance as opacity, which gives a
 * smooth border about one pixel wide. The star, cup and arrow are outlines in shares of the side,
 * which SpritePainter.Polygon samples four times per pixel.
 */
namespace Quorvane;

// The kit's sprites are white or grey, to be tinted. Each is painted on first use and kept for the life of the process.
public static partial class Ui
{
    private static Sprite? _circle, _rounded, _candy, _candyRound, _ring, _softDot, _lock, _square, _star, _cup, _arrow;

    /// <summary>
    /// Opacity falls from 1 at 63 pixels from the centre to 0 at 64, so the soft edge stays within
    /// the texture.
    /// </summary>
    public static Sprite Circle => _circle ??= SpritePainter.Paint("", 128, pixel => SpritePainter.White(64 - Radius(pixel, 128)));

    /// <summary>A rounded square, for nine slices.</summary>
    public static Sprite Rounded =>
        _rounded ??= SpritePainter.Paint("", 64, pixel => SpritePainter.White(DepthInRoundedSquare(pixel, 64, corner: 20)), border: 20);

    /// <summary>A rounded square with a dark rim and a lip along its bottom, for nine slices.</summary>
    public static Sprite Candy => _candy ??= SpritePainter.Paint("Candy", 96, CandyPixel, border: 36);

    public static Sprite CandyRound => _candyRound ??= SpritePainter.Paint("CandyRound", 128, RoundCandyPixel);

    public static Sprite Ring => _ring ??= SpritePainter.Paint("Ring", 160, RingPixel);

    public static Sprite SoftDot => _softDot ??= SpritePainter.Paint("SoftDot", 128, SoftDotPixel);

    /// <summary>
    /// The distance is in shares of the side, so it is multiplied by 96 to get pixels. Half a pixel
    /// inside the outline is opaque, half a pixel outside is clear.
    /// </summary>
    public static Sprite Lock =>
        _lock ??= SpritePainter.Paint("Lock", 96, pixel => SpritePainter.White(0.5f - PadlockDistance(pixel / 96) * 96));

    public static Sprite Square => _square ??= new Sprite(Texture.Paint("", 4, 4, (_, _) => Color32.White, repeats: true));

    public static Sprite Star => _star ??= SpritePainter.Polygon(96, [.. Enumerable.Range(0, 10).Select(StarPoint)]);

    public static Sprite Cup => _cup ??= SpritePainter.Polygon(96, CupOutline());

    /// <summary>An arrowhead that points right.</summary>
    public static Sprite Arrow =>
        _arrow ??= SpritePainter.Polygon(64, [new(0.95f, 0.5f), new(0.1f, 0.9f), new(0.3f, 0.5f), new(0.1f, 0.1f)]);

    private static float Radius(Vector2 pixel, float side) => Vector2.Distance(pixel, new Vector2(side / 2));

    /// <summary>
    /// Measures from the nearest point of the inner square that is inset by the corner radius. For
    /// side 64 and corner 20, the middle gives 20, the pixel at (32, 0.5) gives 0.5, and the one at
    /// (0.5, 0.5) gives about −7.6, outside the rounding.
    /// </summary>
    private static float DepthInRoundedSquare(Vector2 pixel, float side, float corner) =>
        corner - Vector2.Distance(pixel, Vector2.Clamp(pixel, new(corner), new(side - corner)));

    /// <summary>
    /// The lip takes the lowest 17 rows. Together with the 30-pixel corners it fits within the
    /// sprite's border of 36, so slicing does not stretch either along the height.
    /// </summary>
    private static Color32 CandyPixel(Vector2 pixel) =>
        CandyShade(DepthInRoundedSquare(pixel, 96, corner: 30), rim: 5, isLip: pixel.Y < 17);

    private static Color32 RoundCandyPixel(Vector2 pixel) =>
        CandyShade(64 - Radius(pixel, 128), rim: 6, isLip: Vector2.Distance(pixel, new Vector2(64, 64 - 12)) > 58);

    /// <summary>
    /// Grey is 0.2 in the rim, 0.6 on the lip and 1 on the face, blending over one pixel where
    /// depth passes the rim's width.
    /// </summary>
    private static Color32 CandyShade(float depth, float rim, bool isLip) =>
        SpritePainter.Grey((isLip ? 0.4f : 0.8f) * Scalar.Clamp01(depth - rim + 0.5f) + 0.2f, coverage: depth + 0.5f);

    private static Color32 RingPixel(Vector2 pixel)
    {
        var radius = Radius(pixel, 160);
        // One factor fades the outer edge and the other the inner: the band is opaque from 75.4 to
        // 79 pixels and gone at 74.4 and 80. Each is clamped before multiplying so that neither
        // can make up for the other's fade.
        return SpritePainter.White(Scalar.Clamp01(80 - radius) * Scalar.Clamp01(radius - 74.4f));
    }

    private static Color32 SoftDotPixel(Vector2 pixel)
    {
        var falloff = 1 - Scalar.Smooth(Radius(pixel, 128) / 64);
        // Squaring draws the glow towards the middle: a falloff of 0.5 leaves an opacity of 0.25.
        return SpritePainter.White(falloff * falloff);
    }

    /// <summary>
    /// Negative inside the padlock, positive outside; the smallest of the part distances joins the
    /// parts into one shape. The legs stand at 0.3 and 0.7, where the arc of radius 0.2 ends, and
    /// overlap both arc and body so that no gap shows.
    /// </summary>
    private static float PadlockDistance(Vector2 point)
    {
        const float ShackleHalfWidth = 0.0375f;
        var body = BoxDistance(point, new(0.5f, 0.3f), new(0.29f, 0.21f), corner: 0.07f);
        var leftLeg = BoxDistance(point, new(0.3f, 0.5f), new(ShackleHalfWidth, 0.07f), corner: 0);
        var rightLeg = BoxDistance(point, new(0.7f, 0.5f), new(ShackleHalfWidth, 0.07f), corner: 0);
        // Only the upper half of the ring counts; below 0.55 the huge value lets the other parts
        // win.
        var arc = point.Y >= 0.55f ? MathF.Abs(Vector2.Distance(point, new(0.5f, 0.55f)) - 0.2f) - ShackleHalfWidth : float.MaxValue;
        return MathF.Min(MathF.Min(body, arc), MathF.Min(leftLeg, rightLeg));
    }

    /// <summary>
    /// The box is shrunk by the corner radius and the radius is taken off the distance at the end,
    /// which rounds the corners. With no rounding, a point 3 across and 4 up beyond a corner is 5
    /// away.
    /// </summary>
    private static float BoxDistance(Vector2 point, Vector2 center, Vector2 halfSize, float corner)
    {
        var beyond = Vector2.Abs(point - center) - halfSize + new Vector2(corner);
        return MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) + Vector2.Max(beyond, Vector2.Zero).Length() - corner;
    }

    /// <summary>
    /// Even indexes are tips and odd ones notches, 36 degrees apart from the top. The first tip
    /// lands at (0.5, 0.97), just inside the sprite.
    /// </summary>
    private static Vector2 StarPoint(int index)
    {
        var (sin, cos) = MathF.SinCos((index * 36 + 90) * Scalar.DegToRad);
        return new Vector2(0.5f, 0.47f) + new Vector2(cos, sin) * (index % 2 == 0 ? 0.5f : 0.22f);
    }

    private static Vector2[] CupOutline()
    {
        List<Vector2> rightHalf =
        [
            new(0.78f, 0.04f), new(0.78f, 0.13f), new(0.6f, 0.16f), new(0.56f, 0.33f), new(0.67f, 0.39f), new(0.77f, 0.51f),
            new(0.8f, 0.61f), new(0.93f, 0.65f), new(0.97f, 0.88f), new(0.83f, 0.88f), new(0.84f, 0.96f),
        ];
        // The right half runs from the base upwards, so its mirror image has to be reversed to
        // come back down the left. Unreversed, the outline would jump from the rim to the base and
        // cross itself.
        return [.. rightHalf, .. rightHalf.Select(point => point with { X = 1 - point.X }).Reverse()];
    }
}
