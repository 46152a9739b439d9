namespace Quorvane.Engine.Particles;

/// <summary>Where particles are born and which way they set off, in the space of the emitter's object.</summary>
public enum EmitterShape
{
    /// <summary>At the centre, upward.</summary>
    Point,

    /// <summary>Anywhere within the radius, outward.</summary>
    Sphere,

    /// <summary>The upper half of <see cref="Sphere"/>.</summary>
    Hemisphere,

    /// <summary>Anywhere within the box, upward.</summary>
    Box,
}
