/*
 * Plays emitters built from different settings and checks the particles they hold after simulated
 * time. Play attaches an emitter to a new node and starts it; the host's steps or a direct
 * Simulate call then move it on. Expected values are worked out by hand from the settings, so they
 * hold at any frame rate.
 */
using Quorvane.Engine.Particles;
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Tests;

public class ParticleTests : EngineTest
{
    [Theory]
    [InlineData(5)]
    [InlineData(30)]
    [InlineData(140)]
    public void Flight_and_emission_do_not_depend_on_the_frame_rate(int framesPerSecond)
    {
        Host.Dt = 1f / framesPerSecond;
        var thrown = Play(new() { BurstCount = 1, Delay = 0.5f, Lifetime = 9f, Speed = 10f, GravityScale = 1 });
        var braked = Play(new() { BurstCount = 1, Lifetime = 9f, Speed = 11f, SpeedLimit = (1, 0.1f) });
        var stream = Play(new() { Rate = 20.5f, Lifetime = 9f });
        Host.StepFor(1);

        // Half of the second goes to the delay, leaving 0.5 s of flight: 5 up minus 9.81 * 0.5² /
        // 2, about 3.77.
        Assert.Equal(10 * 0.5f - 9.81f * 0.125f, thrown.Particles[0].Position.Y, 0.01f);
        // The excess over the limit of 1 shrinks by a tenth thirty times a second: 1 + 10 * 0.9^30
        // is 1.424.
        Assert.Equal(1.424f, braked.Particles[0].Velocity.Y, 0.01f);
        // The rate of 20.5 keeps the count half a particle away from a whole number, so rounding
        // in the frame times cannot tip it.
        Assert.Equal(20, stream.Particles.Length);
    }

    [Fact]
    public void A_burst_is_capped_stays_behind_its_emitter_and_dies_out()
    {
        var emitter = Play(new() { BurstCount = 50, MaxParticles = 30, Shape = EmitterShape.Hemisphere, Radius = 2, Lifetime = new(0.5f, 1) });
        Host.Step();
        // Particles already emitted must stay within 2 of the origin, not follow the emitter to x
        // = 50.
        emitter.Node.Position = new Vector3(50, 0, 0);
        Host.Step();
        Assert.Equal(30, emitter.Particles.Length);
        Assert.All(emitter.Particles.ToArray(), particle => Assert.True(particle.Position.Y >= 0 && particle.Position.Length() <= 2));

        // Outlasts the longest lifetime of 1.
        Host.StepFor(1);
        Assert.True(emitter.Particles.IsEmpty && !emitter.IsEmitting);
    }

    [Fact]
    public void Colliding_particles_bounce_and_come_to_rest_on_the_ground()
    {
        // The top of this box is at y = -3, so resting centres must lie within one particle size
        // above it.
        new SceneObject("ground") { Position = new Vector3(0, -3.5f, 0) }.Add(new BoxCollider { Size = new Vector3(99, 1, 99) });
        var emitter = Play(new()
        {
            BurstCount = 20,
            Shape = EmitterShape.Sphere,
            Speed = 8f,
            Size = 0.2f,
            Lifetime = 9f,
            GravityScale = 2,
            Collision = (0.35f, 0.35f),
        });
        Host.StepFor(4);
        Assert.All(emitter.Particles.ToArray(), particle => Assert.InRange(particle.Position.Y, -3, -2.8f));
    }

    [Fact]
    public void A_particle_is_drawn_at_the_size_and_colour_of_its_age()
    {
        var emitter = Play(new()
        {
            BurstCount = 1,
            Look = ParticleLook.Flat,
            Size = 2f,
            Color = new Color(1, 1, 0),
            SizeOverLife = Curve.Line(1, 5),
            ColorOverLife = new ColorRamp([(0, Color.White), (0.5f, Color.Black)], [(0.5f, 1), (1, 0)]),
        });
        emitter.Simulate(0.25f);
        var mesh = emitter.MeshFor(new SceneObject("camera").Add<Camera>(), out _);

        Assert.NotNull(mesh);
        // The age is a quarter of the life, where the size curve from 1 to 5 gives 2, times the
        // size of 2. A flat particle has no height.
        Near.Equal(new Vector3(4, 0, 4), mesh.Bounds.Size);
        // A quarter is halfway from white to black at 0.5, and that grey multiplies the yellow.
        Near.Equal(new Color(0.5f, 0.5f, 0), mesh.Colors[0], 0.01f);
    }

    private static ParticleEmitter Play(ParticleEmitter emitter)
    {
        new SceneObject("emitter").Add(emitter).Play();
        return emitter;
    }
}
