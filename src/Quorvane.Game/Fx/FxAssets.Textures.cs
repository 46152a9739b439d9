/*
 * Paints the greyscale textures that the particle materials use: a soft dot, a ring and a sheet of
 * cloud tiles. Each property paints its texture on first use, keeps it in a static field, and
 * paints again only if the kept one no longer exists. The dot and the ring are functions of
 * distance from the centre alone. The sheet first scatters blobs for each tile, then shapes and
 * shades them with noise that depends only on its inputs.
 */
namespace Quorvane;

// The particles' pictures, drawn in code.
public static partial class FxAssets
{
    public const int PuffsPerSide = 2;

    private const int PuffTileSize = 64;
    private const int PuffSeed = 11;
    private const int BlobsPerPuff = 5;

    private static Texture? _dot;
    private static Texture? _ringTexture;
    private static Texture? _puffTexture;

    public static Texture Dot => _dot.Exists() ? _dot : _dot = MakeTexture("Dot", 64, distance => Scalar.Smooth(1 - distance));

    public static Texture RingTexture => _ringTexture.Exists() ? _ringTexture : _ringTexture = MakeTexture("Ring", 128, BandOverFaintDisc);

    public static Texture PuffTexture => _puffTexture.Exists() ? _puffTexture : _puffTexture = MakePuffSheet();

    /// <summary>How far a pixel's centre is from that of a square texture: 1 in the middle of an edge.</summary>
    internal static float DistanceFromCenter(int x, int y, int size) => 2 * FromCenter(x, y, size).Length();

    private static Vector2 FromCenter(int x, int y, int size) => new((x + 0.5f) / size - 0.5f, (y + 0.5f) / size - 0.5f);

    private static Texture MakeTexture(string name, int size, Func<float, float> alphaByDistance) =>
        Texture.Paint(name, size, size, (x, y) => Grey(1, alphaByDistance(DistanceFromCenter(x, y, size))));

    /// <summary>
    /// A bell curve peaks at 0.82 and has dropped to exp(-4), about 0.02, at the edge distance of
    /// 1; the disc adds at most 0.12, in the middle.
    /// </summary>
    private static float BandOverFaintDisc(float distance)
    {
        var offBand = (distance - 0.82f) / 0.09f;
        return MathF.Exp(-offBand * offBand) + Scalar.Clamp01(1 - distance) * 0.12f;
    }

    private static Texture MakePuffSheet()
    {
        const int Size = PuffsPerSide * PuffTileSize;
        // The fixed seed scatters the blobs alike in each run.
        var random = new Random(PuffSeed);
        var puffs = Enumerable.Range(0, PuffsPerSide * PuffsPerSide).Select(_ => ScatterBlobs(random)).ToArray();
        return Texture.Paint("Puff", Size, Size, mipmaps: true, painter: (x, y) =>
        {
            // Tiles are numbered along x first: pixel (70, 70) is in tile 1 + 1 * 2 = 3. The
            // integer divisions must come before the multiplication.
            var tile = x / PuffTileSize + y / PuffTileSize * PuffsPerSide;
            return PuffPixel(tile, puffs[tile], FromCenter(x % PuffTileSize, y % PuffTileSize, PuffTileSize));
        });
    }

    /// <summary>One big blob in the middle of a tile and smaller ones round it.</summary>
    private static Blob[] ScatterBlobs(Random random)
    {
        var blobs = new Blob[BlobsPerPuff];
        for (var i = 0; i < blobs.Length; i++)
        {
            // An angle is drawn for blob 0 too, which ignores it. Skipping that draw would shift
            // the later ones and change the look of the puffs.
            var (sin, cos) = MathF.SinCos(random.Radians());
            blobs[i] = i == 0
                ? new Blob(Vector2.Zero, 0.42f)
                : new Blob(new Vector2(cos, sin) * random.Range(0.18f, 0.3f), random.Range(0.2f, 0.3f));
        }
        return blobs;
    }

    private static Color32 PuffPixel(int tile, Blob[] blobs, Vector2 at)
    {
        var body = 0f;
        foreach (var blob in blobs) body = MathF.Max(body, Scalar.Smooth(1 - Vector2.Distance(at, blob.Center) / blob.Radius));

        // The tile number shifts the noise so that tiles differ. The weights add up to 1, which
        // keeps the grain within 0..1.
        var grain = Noise(7.3f * tile + 6 * at.X, 6 * at.Y) * 0.6f + Noise(3.1f * tile + 13 * at.X, 13 * at.Y) * 0.4f;
        var density = Scalar.Clamp01(body * (0.7f * grain + 0.65f) - 0.08f);
        // A blob may reach 0.3 + 0.3 = 0.6 from the centre, past the tile's edge at 0.5. This
        // fades it from 0.375 outwards to nothing at 0.5, so no puff is cut off or bleeds into its
        // neighbour.
        var insideTile = Scalar.Clamp01((0.5f - at.Length()) * 8);
        var shade = (at.Y - at.X) * 0.5f + 0.78f + (grain - 0.5f) * 0.25f;
        return Grey(shade, density * insideTile);
    }

    /// <summary>Value noise, 0..1.</summary>
    private static float Noise(float x, float y)
    {
        // Coordinates go below zero in the left and lower half of a tile, so this has to round
        // down, not towards zero.
        int column = Scalar.FloorToInt(x), row = Scalar.FloorToInt(y);
        var below = Scalar.SmoothLerp(Hash(column, row), Hash(column + 1, row), x - column);
        var above = Scalar.SmoothLerp(Hash(column, row + 1), Hash(column + 1, row + 1), x - column);
        return Scalar.SmoothLerp(below, above, y - row);
    }

    /// <summary>
    /// The same cell gives the same value, which lets neighbouring pixels blend smoothly. Overflow
    /// is part of the mixing, and the division by 2^32 brings the result to 0..1.
    /// </summary>
    private static float Hash(int x, int y)
    {
        var hash = unchecked((uint)x * 374761393 + (uint)y * 668265263);
        hash = unchecked((hash ^ hash >> 13) * 1274126177);
        return (hash ^ hash >> 16) / (float)(1L << 32);
    }

    private static Color32 Grey(float level, float alpha) => Color32.Truncated(new Color(level, level, level, alpha));

    private readonly record struct Blob(Vector2 Center, float Radius);
}
