/*
 * Lays a target on the ground that follows a flying fighter and destroys itself once the flight
 * ends or the fighter is gone. The rings share one painted texture, but each has its own material,
 * because Follow recolours it as the landing nears. For places the ring at once, and Show keeps it
 * up to date from then on.
 */
namespace Quorvane;

/// <summary>The target on the ground under a fighter in the sky, as wide as its landing will strike.</summary>
public sealed class SkyRing : AnimatedFx
{
    private const int Size = 256;
    private const float Height = 0.04f;
    private const float WarningSeconds = 1;
    /// <summary>
    /// The share of the radius over which the outer rim fades out.
    /// </summary>
    private const float SoftEdge = 0.012f;

    // Radians a second.
    private const float CalmThrob = 7;
    private const float WarningThrob = 18;

    private static readonly Color Red = new(1, 0.28f, 0.2f, 0.95f);
    private static readonly Color Cream = new(1, 0.93f, 0.72f, 0.8f);
    private static readonly Color WarningTint = new(1, 0.55f, 0.5f);

    /// <summary>The outer radius of each band: cream in the middle, then red and cream by turns.</summary>
    private static readonly float[] Bands = [0.13f, 0.17f, 0.3f, 0.34f, 0.4f, 0.45f, 0.58f, 0.63f, 0.7f, 0.78f, 0.9f, 1];

    private static Texture? _texture;

    private readonly Fighter _fighter;
    private readonly SceneObject _quad;
    private readonly Material _material;

    private SkyRing(SceneObject node, Fighter fighter)
    {
        _fighter = fighter;
        _material = OwnMaterial(Color.White);
        _material.BaseMap = Texture;
        _quad = FxShapes.Glowing(PrimitiveKind.Quad, "Target", node, _material);
        _quad.LocalRotation = Quaternion.Euler(90, 0, 0);
    }

    private static Texture Texture => _texture.Exists()
        ? _texture
        : _texture = Texture.Paint("SkyRingTex", Size, Size, (x, y) => Profile(FxAssets.DistanceFromCenter(x, y, Size)), mipmaps: true);

    public static SkyRing? For(Fighter f)
    {
        if (NetServer.Headless) return null;
        var node = new SceneObject("SkyRing", ArenaBuilder.DynamicRoot);
        var ring = node.Add(new SkyRing(node, f));
        // Follow is called directly, without Show's test for flight, so the fighter must exist
        // here.
        ring.Follow();
        return ring;
    }

    protected override void Show()
    {
        if (_fighter.Exists() && _fighter.Skying) Follow();
        else Node.Destroy();
    }

    private static Color Profile(float radius)
    {
        // The corners of the texture lie as far out as 1.41. This test also bounds the loop below,
        // which must stop at the last band, 1.
        if (radius > 1) return Color.Clear;
        var band = 0;
        while (Bands[band] < radius) band++;
        // Odd bands are red: radius 0.15 is past 0.13 but not 0.17, hence band 1. The fade only
        // tells in the last band, where radius 0.994 has half of red's alpha.
        return band % 2 == 0 ? Cream : Red.WithAlpha(Red.A * Scalar.Clamp01((1 - radius) / SoftEdge));
    }

    private void Follow()
    {
        var warning = _fighter.SkyLeft < WarningSeconds;
        var throb = MathF.Sin((warning ? WarningThrob : CalmThrob) * _t);
        // The width swings by 3 percent about the true diameter: a radius of 3 gives 5.82 to 6.18.
        var width = 2 * _fighter.SkyRadius * (1 + 0.03f * throb);
        Node.Position = _fighter.Node.Position.WithY(Height);
        _quad.LocalScale = new Vector3(width, width, 1);
        // While calm, the alpha swings between 0.7 and 1; in the last second the tint holds still
        // and only the width throbs.
        _material.BaseColor = warning ? WarningTint : Color.White.WithAlpha(0.85f + 0.15f * throb);
    }
}
