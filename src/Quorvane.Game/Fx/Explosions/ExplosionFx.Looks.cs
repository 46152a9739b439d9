using Quorvane.Engine.Particles;

namespace Quorvane;

// How each of an explosion's eight kinds of particle moves and what colours it goes through.
public sealed partial class ExplosionFx
{
    private const int MaxParticles = 120;

    private static readonly ColorRamp _fireGradient = new(
        [
            (0, new(1, 0.97f, 0.7f)), (0.25f, new(1, 0.76f, 0.22f)), (0.5f, new(0.98f, 0.42f, 0.1f)),
            (0.76f, new(0.5f, 0.2f, 0.1f)), (1, new(0.26f, 0.24f, 0.24f)),
        ],
        [(0, 1), (0.6f, 1), (0.8f, 0.7f), (1, 0)]);

    private static readonly ColorRamp _iceGradient = new(
        [(0, Color.White), (0.35f, new(0.6f, 0.85f, 1)), (1, new(0.75f, 0.85f, 0.95f))],
        [(0, 1), (0.45f, 0.85f), (1, 0)]);

    private static readonly ColorRamp _smokeFire = new(
        [(0, new(0.3f, 0.28f, 0.27f)), (0.45f, new(0.55f, 0.53f, 0.5f)), (1, new(0.8f, 0.78f, 0.75f))],
        [(0, 0), (0.12f, 0.75f), (0.55f, 0.45f), (1, 0)]);

    private static readonly ColorRamp _smokeIce = new(
        [(0, new(0.85f, 0.93f, 1)), (1, new(0.95f, 0.97f, 1))],
        [(0, 0), (0.12f, 0.7f), (0.55f, 0.35f), (1, 0)]);

    private static readonly ColorRamp _flashFire = Fade(new(1, 0.85f, 0.55f), new(1, 0.6f, 0.25f));
    private static readonly ColorRamp _flashIce = Fade(new(0.85f, 0.95f, 1), new(0.5f, 0.8f, 1));
    private static readonly ColorRamp _sparkFire = Fade(new(1, 0.9f, 0.5f), new(1, 0.45f, 0.1f));
    private static readonly ColorRamp _sparkIce = Fade(Color.White, new(0.55f, 0.85f, 1));
    private static readonly ColorRamp Soot = Fade(new(0.12f, 0.1f, 0.09f), new(0.12f, 0.1f, 0.09f), holdUntil: 0.6f);
    private static readonly ColorRamp Frost = Fade(Color.White, Color.White, holdUntil: 0.6f);

    private static readonly Between<Color> GoldenSparks = new(new(1, 0.95f, 0.4f), new(1, 1, 0.85f));

    private readonly ParticleEmitter _flash;
    private readonly ParticleEmitter _fire;
    private readonly ParticleEmitter _smoke;
    private readonly ParticleEmitter _embers;
    private readonly ParticleEmitter _scorch;
    private readonly ParticleEmitter _sparks;
    private readonly ParticleEmitter _debris;
    private readonly ParticleEmitter _ring;

    private static ParticleEmitter MakeSystem(string name, SceneObject parent, Material material, ParticleLook mode) =>
        new SceneObject(name, parent).Add(new ParticleEmitter { Material = material, Look = mode, MaxParticles = MaxParticles });

    private static ColorRamp Fade(Color from, Color to, float holdUntil = 0) => new([(0, from), (1, to)], [(holdUntil, 1), (1, 0)]);

    /// <summary>Each particle is one of the clouds on the sheet, turning at up to that many radians a second.</summary>
    private static void Puffs(ParticleEmitter system, float spin)
    {
        system.Sheet = (FxAssets.PuffsPerSide, FxAssets.PuffsPerSide);
        system.Angles = ParticleEmitter.AnyRoll;
        system.Spin = ParticleEmitter.Rolling(spin);
    }

    private void SetupLooks()
    {
        SetupClouds();
        SetupFlyingBits();
        SetupGroundMarks();

        // The layers overlap, and would swap places from frame to frame if distance alone decided which is on top.
        _scorch.SortBias = FxShapes.GroundMarkBias;
        _ring.SortBias = FxShapes.GroundMarkBias + 1;
        _smoke.SortBias = -2;
        _debris.SortBias = 1.5f;
        _flash.SortBias = _embers.SortBias = _sparks.SortBias = 3;
    }

    private void SetupClouds()
    {
        _flash.SizeOverLife = Curve.Line(0.55f, 1.15f);

        _fire.Shape = EmitterShape.Sphere;
        _fire.SizeOverLife = new Curve(new(0, 0.45f), new(0.25f, 1), new(1, 1.15f));
        _fire.SpeedLimit = (Limit: 0.5f, Dampen: 0.25f);
        _fire.GravityScale = -0.12f;
        Puffs(_fire, spin: 1.2f);

        _smoke.Shape = EmitterShape.Hemisphere;
        _smoke.SizeOverLife = new Curve(new(0, 0.45f), new(0.3f, 1), new(1, 1.7f));
        _smoke.SpeedLimit = (Limit: 0.35f, Dampen: 0.12f);
        _smoke.GravityScale = -0.09f;
        Puffs(_smoke, spin: 0.6f);
    }

    private void SetupFlyingBits()
    {
        (_sparks.Shape, _sparks.Radius) = (EmitterShape.Sphere, 0.1f);
        _sparks.Stretch = (BySize: 1, BySpeed: 0.05f);
        _sparks.GravityScale = 1.3f;

        (_debris.Shape, _debris.Radius) = (EmitterShape.Hemisphere, 0.2f);
        _debris.ParticleMesh = FxAssets.Cube;
        _debris.GravityScale = 2.2f;
        _debris.Angles = new(Vector3.Zero, new Vector3(MathF.Tau));
        _debris.Spin = new(new Vector3(-8), new Vector3(8));
        _debris.Color = new(new(0.25f, 0.2f, 0.17f), new(0.5f, 0.38f, 0.25f));
        _debris.ColorOverLife = Fade(Color.White, Color.White, holdUntil: 0.75f);
        _debris.Collision = (Dampen: 0.35f, Bounce: 0.35f);

        _embers.Shape = EmitterShape.Hemisphere;
        _embers.GravityScale = -0.15f;
        _embers.ColorOverLife = Fade(new(1, 0.75f, 0.3f), new(1, 0.3f, 0.05f));
        _embers.SpeedLimit = (Limit: 0.6f, Dampen: 0.15f);
        _embers.Turbulence = (Strength: 0.6f, Frequency: 1.2f);
    }

    private void SetupGroundMarks()
    {
        _scorch.Angles = ParticleEmitter.AnyRoll;
        _ring.ColorOverLife = Fade(new(1, 0.9f, 0.6f), new(1, 0.6f, 0.3f));
        _ring.SizeOverLife = new Curve(new(0, 0.15f, Slope: 3), new(1, 1));
    }

    private void Paint(Style style, bool ice)
    {
        _fire.ColorOverLife = ice ? _iceGradient : _fireGradient;
        _flash.ColorOverLife = ice ? _flashIce : _flashFire;
        _sparks.ColorOverLife = ice ? _sparkIce : _sparkFire;
        _smoke.ColorOverLife = ice ? _smokeIce : _smokeFire;
        _scorch.ColorOverLife = ice ? Frost : Soot;
        _sparks.Color = style == Style.Pickup ? GoldenSparks : Color.White;
        _scorch.Color = ice ? new Color(0.85f, 0.95f, 1, 0.6f) : Color.White.WithAlpha(0.55f);
    }
}
