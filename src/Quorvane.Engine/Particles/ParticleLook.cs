namespace Quorvane.Engine.Particles;

/// <summary>How a particle is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A square that faces the camera.</summary>
    Billboard,

    /// <summary>A square that lies level.</summary>
    Flat,

    /// <summary>A streak that trails behind it, longer the faster it flies.</summary>
    Stretched,

    /// <summary>A tumbling copy of a mesh.</summary>
    Mesh,
}
