using Quorvane.Engine.Particles;

namespace Quorvane;

/// <summary>An arena's falling snow or leaves. The cloud follows the camera, so nothing falls where nobody looks.</summary>
public sealed class AmbientFx : Component
{
    private const float CloudHeight = 11;
    private const float MetresAhead = 6;

    private readonly ParticleEmitter _ps;
    private readonly float _warmUpSeconds;

    private AmbientFx(ParticleEmitter ps, float warmUpSeconds) => (_ps, _warmUpSeconds) = (ps, warmUpSeconds);

    /// <summary>Weather that already fills the air; null where there is none.</summary>
    public static AmbientFx? Create(SceneObject parent, AmbientStyle style)
    {
        if (NetServer.Headless || style == AmbientStyle.None) return null;
        var (name, ps, warmUpSeconds) = style == AmbientStyle.Snow ? ("Snowfall", Snow(), 6) : ("Leaves", Leaves(), 8);
        (ps.Shape, ps.BoxSize) = (EmitterShape.Box, new Vector3(36, 0.2f, 36));
        ps.MaxParticles = 450;
        ps.Angles = ParticleEmitter.AnyRoll;

        var node = new SceneObject(name, parent);
        var weather = node.Add(new AmbientFx(node.Add(ps), warmUpSeconds));
        weather.FillTheAir();
        return weather;
    }

    // Fighters are put on their spawn points after the arena is built, which may be far from where the air was filled.
    protected override void OnStart() => FillTheAir();

    protected override void LateUpdate(float dt) => Follow();

    private static ParticleEmitter Snow() => new()
    {
        Material = FxAssets.Smoke,
        Rate = 65,
        Lifetime = 7,
        Size = new(0.07f, 0.16f),
        Color = new(new(1, 1, 1, 0.95f), new(0.9f, 0.95f, 1, 0.8f)),
        Drift = Falling(slowest: 1.4f, fastest: 2.2f),
    };

    private static ParticleEmitter Leaves() => new()
    {
        Material = FxAssets.Solid,
        Rate = 14,
        Lifetime = 9,
        Size = new(0.15f, 0.28f),
        Color = new(new(0.95f, 0.6f, 0.15f), new(0.7f, 0.3f, 0.1f)),
        Drift = Falling(slowest: 0.7f, fastest: 1.2f),
        Spin = ParticleEmitter.Rolling(2),
    };

    /// <summary>Metres a second downward, in a light wind.</summary>
    private static Between<Vector3> Falling(float slowest, float fastest) => new(new(-0.4f, -fastest, -0.3f), new(0.6f, -slowest, 0.3f));

    private void FillTheAir()
    {
        Follow();
        _ps.Play();
        _ps.Simulate(_warmUpSeconds);
    }

    private void Follow()
    {
        if (ThirdPersonCamera.Instance is { } camera && camera.target.Exists())
            Node.Position = (camera.target.Position + camera.PlanarForward * MetresAhead).WithY(CloudHeight);
    }
}
