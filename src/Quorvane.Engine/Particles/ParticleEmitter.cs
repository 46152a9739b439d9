using System.Runtime.InteropServices;
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Particles;

/// <summary>Emits, moves and draws particles. They live in world space, so they stay behind when the emitter moves on.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>Longer frames are simulated in slices, so that slow and fast machines see the same flight.</summary>
    private const float MaxSlice = 1f / 50;

    private const float DampeningsPerSecond = 30;

    /// <summary>Metres that a bouncing particle is set off the surface, so that its next ray starts outside.</summary>
    private const float BounceGap = 0.005f;

    /// <summary>After every late update that could move an emitter.</summary>
    private const int AfterEverything = int.MaxValue;

    private readonly List<Particle> _particles = [];
    private float _playTime;
    private bool _hasBurst;
    private int _bornByRate;

    public ParticleEmitter() => CastsShadows = ReceivesShadows = false;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Whether more particles are still to be born.</summary>
    public bool IsEmitting { get; private set; }

    protected internal override int LateOrder => AfterEverything;

    /// <summary>Starts over: the live particles vanish and the delay begins.</summary>
    public void Play()
    {
        Clear();
        (_playTime, _hasBurst, _bornByRate) = (0, false, 0);
        IsEmitting = true;
    }

    public void Clear() => _particles.Clear();

    /// <summary>Runs ahead by that much time at once, which is how weather fills its first frame.</summary>
    public void Simulate(float seconds)
    {
        var slices = Scalar.CeilToInt(seconds / MaxSlice);
        for (var i = 0; i < slices && (IsEmitting || _particles.Count > 0); i++)
        {
            MoveAll(seconds / slices);
            if (IsEmitting) Emit(seconds / slices);
        }
    }

    protected override void LateUpdate(float dt) => Simulate(dt);

    private void Emit(float dt)
    {
        _playTime += dt;
        var emitting = _playTime - Delay;
        if (emitting < 0) return;

        // Each is born as old as it would be had the slice ended on its moment.
        for (var i = 0; !_hasBurst && i < BurstCount; i++) Bear(age: emitting);
        _hasBurst = true;
        while (_bornByRate + 1 <= emitting * Rate) Bear(age: emitting - ++_bornByRate / Rate);
        IsEmitting = Rate > 0;
    }

    private void Bear(float age)
    {
        if (_particles.Count >= MaxParticles) return;
        var (offset, direction) = DrawBirthplace();
        var particle = new Particle
        {
            Position = Node.PointToWorld(offset),
            Velocity = Node.DirectionToWorld(direction) * Speed.Draw(),
            Drift = Drift.Draw(),
            Angles = Angles.Draw(),
            Spin = Spin.Draw(),
            Color = Color.Draw(),
            Size = Size.Draw(),
            Lifetime = Lifetime.Draw(),
            Tile = Dice.Index(Sheet.Columns * Sheet.Rows),
        };
        if (Move(ref particle, MathF.Max(age, 0))) _particles.Add(particle);
    }

    private (Vector3 Offset, Vector3 Direction) DrawBirthplace()
    {
        if (Shape == EmitterShape.Point) return (Vector3.Zero, Vector3.Up);
        if (Shape == EmitterShape.Box) return (new Between<Vector3>(-BoxSize / 2, BoxSize / 2).Draw(), Vector3.Up);
        var outward = Dice.OnSphere();
        if (Shape == EmitterShape.Hemisphere) outward.Y = MathF.Abs(outward.Y);
        return (outward * (Radius * MathF.Cbrt(Dice.Value())), outward);
    }

    private void MoveAll(float dt)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var alive = 0;
        foreach (ref var particle in particles)
            if (Move(ref particle, dt)) particles[alive++] = particle;
        CollectionsMarshal.SetCount(_particles, alive);
    }

    /// <summary>False when the particle's life is over.</summary>
    private bool Move(ref Particle particle, float dt)
    {
        particle.Age += dt;
        if (particle.Age >= particle.Lifetime) return false;

        var before = particle.Velocity;
        particle.Velocity = Limited(before + PhysicsWorld.Gravity * (GravityScale * dt), dt);
        particle.Angles += particle.Spin * dt;
        var step = ((before + particle.Velocity) / 2 + particle.Drift + Swirl(particle.Position)) * dt;
        if (!TryBounce(ref particle, step)) particle.Position += step;
        return true;
    }

    private Vector3 Limited(Vector3 velocity, float dt)
    {
        if (SpeedLimit is not var (limit, dampen)) return velocity;
        var excess = velocity.Length() - limit;
        return excess <= 0 ? velocity : velocity.ClampLength(limit + excess * MathF.Pow(1 - dampen, dt * DampeningsPerSecond));
    }

    private Vector3 Swirl(Vector3 position)
    {
        if (Turbulence is not var (strength, frequency)) return Vector3.Zero;
        var at = position * frequency;
        var noise = new Vector3(Noise.Gradient(at.Y, at.Z), Noise.Gradient(at.Z + 31.4f, at.X), Noise.Gradient(at.X, at.Y + 57.2f));
        return (noise * 2 - Vector3.One) * (2 * strength);
    }

    private bool TryBounce(ref Particle particle, Vector3 step)
    {
        if (Collision is not var (dampen, bounce)) return false;
        var radius = particle.Size / 2;
        if (!PhysicsWorld.Raycast(particle.Position, step.Normalized, step.Length() + radius, out var hit)) return false;

        var intoSurface = particle.Velocity.ProjectOn(hit.Normal);
        particle.Velocity = (particle.Velocity - intoSurface * (1 + bounce)) * (1 - dampen);
        particle.Spin *= 1 - dampen;
        particle.Position = hit.Point - step.Normalized * MathF.Min(radius, hit.Distance) + hit.Normal * BounceGap;
        return true;
    }
}
