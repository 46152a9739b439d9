using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>The off-screen pictures that one size of camera picture passes through.</summary>
internal sealed class CameraBuffers(GL gl, int width, int height, int samples) : IDisposable
{
    private const InternalFormat LightFormat = InternalFormat.Rgba16f;

    private readonly OffscreenBuffer _scene = new(gl, width, height, LightFormat, hasDepth: true, samples);
    private readonly OffscreenBuffer? _resolved = samples > 0 ? new(gl, width, height, LightFormat) : null;
    private readonly Dictionary<int, OffscreenBuffer> _glow = [];

    /// <summary>Where the surfaces are drawn.</summary>
    public DrawTarget Scene => _scene.Target;

    /// <summary>The finished picture before its edges are smoothed; multisampling needs none.</summary>
    public OffscreenBuffer? Graded { get; } = samples > 0 ? null : new(gl, width, height, InternalFormat.Rgba8);

    /// <summary>The drawn scene as a texture.</summary>
    public OffscreenBuffer Resolve()
    {
        if (_resolved is null) return _scene;
        _scene.ResolveInto(_resolved);
        return _resolved;
    }

    /// <summary>The link of the bloom chain that is so many times smaller along each side.</summary>
    public OffscreenBuffer Glow(int downscale) =>
        _glow.TryGetValue(downscale, out var link)
            ? link
            : _glow[downscale] = new OffscreenBuffer(gl, Math.Max(width / downscale, 1), Math.Max(height / downscale, 1), LightFormat);

    public void Dispose()
    {
        _scene.Dispose();
        _resolved?.Dispose();
        Graded?.Dispose();
        foreach (var link in _glow.Values) link.Dispose();
    }
}
