/*
 * Stages four particle emitters in a row, one for each way of drawing a particle. Looks paints two
 * textures, hands each factory method a material, and lets Emit place and start the result. Time
 * must then run before the picture, since an emitter that has just started has nothing to show.
 */
using Quorvane.Engine.Particles;
using SizeCurve = Quorvane.Engine.Particles.Curve;

namespace Quorvane.Workbench;

/// <summary>The ways in which a particle can be drawn, side by side.</summary>
internal static class ParticleScenes
{
    private const int DotSize = 64;

    /// <summary>From the left: smoke that faces the camera, rings flat on the ground, stretched sparks, tumbling cubes.</summary>
    public static void Looks(Studio studio)
    {
        studio.AddFloor(new Color(0.3f, 0.36f, 0.3f));
        var dot = Radial(distance => Scalar.Smooth(1 - distance));
        // The ring is a bell curve round distance 0.82: alpha is 1 there, about 0.37 at 0.91 and
        // about 0.02 at the rim, so no hard edge shows.
        var ring = Radial(distance => MathF.Exp(-MathF.Pow((distance - 0.82f) / 0.09f, 2)));

        Emit(x: -4.5f, Smoke(new Material(Shader.AlphaParticle) { BaseMap = dot }));
        Emit(x: -1.5f, Rings(new Material(Shader.AdditiveParticle) { BaseMap = ring }));
        Emit(x: 1.5f, Sparks(new Material(Shader.AdditiveParticle) { BaseMap = dot }));
        Emit(x: 4.5f, Debris(new Material(Shader.AlphaParticle)));
        // Two seconds equal the smoke's lifetime, so its plume is at full strength, about 25 × 2 =
        // 50 puffs.
        studio.Host.StepFor(2);
        studio.Look(from: new(0, 5, -10), at: new(0, 1, 0), fieldOfView: 38);
    }

    /// <summary>
    /// The negative gravity scale makes the smoke rise, while it grows and fades.
    /// </summary>
    private static ParticleEmitter Smoke(Material material) => new()
    {
        Material = material,
        Rate = 25,
        Lifetime = 2f,
        Speed = new(0.5f, 1),
        GravityScale = -0.08f,
        SizeOverLife = SizeCurve.Line(0.5f, 1.6f),
        ColorOverLife = Fade(new Color(1, 0.6f, 0.2f), Color.Grey(0.8f)),
    };

    private static ParticleEmitter Rings(Material material) => new()
    {
        Material = material,
        Look = ParticleLook.Flat,
        Rate = 3,
        SizeOverLife = SizeCurve.Line(0.2f, 3),
        ColorOverLife = Fade(new Color(0.6f, 0.9f, 1), new Color(0.3f, 0.6f, 1)),
    };

    private static ParticleEmitter Sparks(Material material) => new()
    {
        Material = material,
        Look = ParticleLook.Stretched,
        Stretch = (BySize: 1, BySpeed: 0.15f),
        Rate = 200,
        Lifetime = 0.4f,
        Speed = new(3, 5),
        Size = 0.12f,
        GravityScale = 0.5f,
        ColorOverLife = Fade(new Color(1, 0.9f, 0.5f), new Color(1, 0.45f, 0.1f)),
    };

    private static ParticleEmitter Debris(Material material) => new()
    {
        Material = material,
        Look = ParticleLook.Mesh,
        ParticleMesh = Primitives.MeshOf(PrimitiveKind.Cube),
        Rate = 40,
        Lifetime = 0.6f,
        Speed = new(2, 3.5f),
        Size = new(0.12f, 0.25f),
        GravityScale = 0.5f,
        Spin = new(new Vector3(-8), new Vector3(8)),
        Color = new(new Color(0.5f, 0.3f, 0.17f), new Color(0.85f, 0.6f, 0.35f)),
    };

    /// <summary>
    /// Shape and radius are set here for all four, so a value given in a factory method would be
    /// overwritten.
    /// </summary>
    private static void Emit(float x, ParticleEmitter emitter)
    {
        (emitter.Shape, emitter.Radius) = (EmitterShape.Hemisphere, 0.02f);
        new SceneObject("Emitter") { Position = new Vector3(x, 0.3f, 0) }.Add(emitter).Play();
    }

    /// <summary>
    /// Colour changes over the whole life, but alpha has its first key at half life and only then
    /// falls to 0.
    /// </summary>
    private static ColorRamp Fade(Color from, Color to) => new([(0, from), (1, to)], [(0.5f, 1), (1, 0)]);

    /// <summary>
    /// Half a pixel is added to measure from pixel centres, so the picture is symmetric. Distance
    /// is 0 in the middle, 1 at the middle of a side and about 1.39 in the corner pixels.
    /// </summary>
    private static Texture Radial(Func<float, float> alphaAtDistance) => Texture.Paint("Radial", DotSize, DotSize, (x, y) =>
        Color.White.WithAlpha(alphaAtDistance((new Vector2(x + 0.5f, y + 0.5f) * 2 / DotSize - Vector2.One).Length())));
}
