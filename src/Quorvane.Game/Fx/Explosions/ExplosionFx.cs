using Quorvane.Engine.Particles;

namespace Quorvane;

/// <summary>The particle explosion, of fire or of ice. Entries are pooled: once the pool is warm, an explosion makes nothing new.</summary>
public sealed partial class ExplosionFx : Component
{
    private const float ShockwaveHeight = 0.06f;
    private const float ScorchHeight = 0.04f;

    /// <summary>Seconds for which an entry stays taken after its last particle.</summary>
    private const float BusyMargin = 0.1f;

    private static readonly List<ExplosionFx> Pool = [];
    private static SceneObject? _poolRoot;

    private readonly ParticleEmitter[] _systems;
    private float _busyUntil;

    private ExplosionFx(SceneObject node)
    {
        _flash = MakeSystem("Flash", node, FxAssets.Additive, ParticleLook.Billboard);
        _fire = MakeSystem("Fireball", node, FxAssets.Puff, ParticleLook.Billboard);
        _smoke = MakeSystem("Smoke", node, FxAssets.Puff, ParticleLook.Billboard);
        _embers = MakeSystem("Embers", node, FxAssets.Additive, ParticleLook.Billboard);
        _scorch = MakeSystem("Scorch", node, FxAssets.Smoke, ParticleLook.Flat);
        _sparks = MakeSystem("Sparks", node, FxAssets.Additive, ParticleLook.Stretched);
        _debris = MakeSystem("Debris", node, FxAssets.Solid, ParticleLook.Mesh);
        _ring = MakeSystem("Shockwave", node, FxAssets.Ring, ParticleLook.Flat);
        _systems = [_flash, _fire, _smoke, _sparks, _debris, _ring, _embers, _scorch];
        SetupLooks();
    }

    public enum Style
    {
        Bomb,
        Mega,
        Small,

        /// <summary>Golden sparks and nothing else.</summary>
        Pickup,
    }

    public static void Spawn(Vector3 position, float radius, Style style, bool ice = false)
    {
        if (!NetServer.Headless) Take().Play(position, radius, style, ice);
    }

    /// <summary>Fills the pool ahead, textures and all, so that a match's first explosion does not stutter.</summary>
    public static void Prewarm(int count)
    {
        if (NetServer.Headless) return;
        _ = FxAssets.PuffTexture;
        EnsureRoot();
        Pool.RemoveAll(entry => !entry.Exists());
        while (Pool.Count < count) Create();
    }

    private static ExplosionFx Take()
    {
        foreach (var entry in Pool)
            if (entry.Exists() && entry._busyUntil <= Clocks.Game) return entry;
        return Create();
    }

    /// <summary>Entries that went with their root are dead, so a new root starts an empty pool.</summary>
    private static SceneObject EnsureRoot()
    {
        if (_poolRoot.Exists()) return _poolRoot;
        Pool.Clear();
        return _poolRoot = new SceneObject("FxPool");
    }

    private static ExplosionFx Create()
    {
        var node = new SceneObject("Explosion", EnsureRoot());
        var entry = node.Add(new ExplosionFx(node));
        Pool.Add(entry);
        return entry;
    }

    private static void Configure(
        ParticleEmitter system, int count, Between<float> life, Between<float> speed, Between<float> size,
        float? sphereRadius = null, float delay = 0)
    {
        (system.BurstCount, system.Lifetime, system.Speed, system.Size, system.Delay) = (count, life, speed, size, delay);
        if (sphereRadius is { } radius) system.Radius = MathF.Max(radius, 0.01f);
    }

    private void Play(Vector3 position, float radius, Style style, bool ice)
    {
        Node.Position = position;
        _ring.Node.Position = position.WithY(ShockwaveHeight);
        _scorch.Node.Position = position.WithY(ScorchHeight);
        ConfigureBursts(radius, style, ice);
        Paint(style, ice);

        var longest = 0f;
        foreach (var system in _systems)
        {
            system.Play();
            longest = MathF.Max(longest, system.Delay + system.Lifetime.Max);
        }
        _busyUntil = Clocks.Game + longest + BusyMargin;
    }

    private void ConfigureBursts(float radius, Style style, bool ice)
    {
        var weight = style switch { Style.Mega => 1.8f, Style.Small => 0.5f, _ => 1 };
        var isBlast = style != Style.Pickup;
        var one = isBlast ? 1 : 0;
        var sparks = Scalar.RoundToInt((isBlast ? 20 : 14) * weight);

        // Count, then lifetime, speed and size.
        Configure(_flash, one, new(0.14f, 0.16f), 0, Radii(2.4f, 2.6f));
        Configure(_fire, Many(14), new(0.45f, 0.85f), Radii(1.1f, 2.4f), Radii(0.75f, 1.25f), 0.25f * radius);
        Configure(_smoke, Many(11), new(1.6f, 2.6f), Radii(0.4f, 1.1f), Radii(0.75f, 1.25f), 0.35f * radius, delay: 0.1f);
        Configure(_embers, ice ? 0 : Many(8), new(0.8f, 1.5f), Radii(1.2f, 2.8f), new(0.05f, 0.1f), 0.3f * radius, delay: 0.05f);
        Configure(_scorch, one, 3.2f, 0, Radii(1.7f, 1.9f));
        Configure(_sparks, sparks, new(0.3f, 0.7f), Radii(2.6f, 5.5f), new(0.05f, 0.11f * MathF.Sqrt(weight)));
        Configure(_debris, Many(9), new(0.9f, 1.4f), Radii(1.6f, 3.6f), new(0.08f, 0.2f));
        Configure(_ring, one, 0.32f, 0, 2.3f * radius);

        int Many(int count) => isBlast ? Scalar.RoundToInt(count * weight) : 0;
        Between<float> Radii(float min, float max) => new(min * radius, max * radius);
    }
}
