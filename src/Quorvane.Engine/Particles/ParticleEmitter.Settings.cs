namespace Quorvane.Engine.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary><see cref="Angles"/> for squares that start turned any way.</summary>
    public static readonly Between<Vector3> AnyRoll = new(Vector3.Zero, Vector3.Forward * MathF.Tau);

    /// <summary>Particles born together once the delay is over.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles born each second from then on.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds from <see cref="Play"/> to the first birth.</summary>
    public float Delay { get; set; }

    /// <summary>No more are born while this many live.</summary>
    public int MaxParticles { get; set; } = 1000;

    public EmitterShape Shape { get; set; }

    public float Radius { get; set; } = 1;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public Between<float> Lifetime { get; set; } = 1f;

    public Between<float> Speed { get; set; }

    /// <summary>The edge of the square, or the scale of the mesh.</summary>
    public Between<float> Size { get; set; } = 1f;

    public Between<Color> Color { get; set; } = Maths.Color.White;

    /// <summary>Radians about x, y and z at birth. Squares turn by z alone.</summary>
    public Between<Vector3> Angles { get; set; }

    /// <summary>Radians a second about x, y and z.</summary>
    public Between<Vector3> Spin { get; set; }

    /// <inheritdoc cref="Particle.Drift"/>
    public Between<Vector3> Drift { get; set; }

    /// <summary>The share of the world's gravity that pulls; below zero it lifts.</summary>
    public float GravityScale { get; set; }

    /// <summary>Speed above the limit loses the dampen share of its excess thirty times a second.</summary>
    public (float Limit, float Dampen)? SpeedLimit { get; set; }

    /// <summary>Swirls of about that strength in metres a second, that many to the metre.</summary>
    public (float Strength, float Frequency)? Turbulence { get; set; }

    /// <summary>Particles bounce off colliders: they lose the dampen share of their speed and keep the bounce share of the rebound.</summary>
    public (float Dampen, float Bounce)? Collision { get; set; }

    /// <summary>Multiplies each particle's own colour.</summary>
    public ColorRamp? ColorOverLife { get; set; }

    /// <summary>Multiplies each particle's own size.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>The texture is a sheet of tiles, and each particle shows a random one all its life.</summary>
    public (int Columns, int Rows) Sheet { get; set; } = (1, 1);

    public ParticleLook Look { get; set; }

    /// <summary>A streak is its size times <c>BySize</c> plus its speed times <c>BySpeed</c> long.</summary>
    public (float BySize, float BySpeed) Stretch { get; set; } = (1, 0);

    /// <summary>What <see cref="ParticleLook.Mesh"/> draws.</summary>
    public Mesh? ParticleMesh { get; set; }

    /// <summary>A <see cref="Spin"/> for squares that turn either way at up to that many radians a second.</summary>
    public static Between<Vector3> Rolling(float fastest) => new(Vector3.Back * fastest, Vector3.Forward * fastest);
}
