using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>A block of device memory: vertices, indices or uniforms.</summary>
internal sealed class GlBuffer(GL gl, BufferTargetARB target) : IDisposable
{
    private readonly uint _handle = gl.GenBuffer();

    public void Bind() => gl.BindBuffer(target, _handle);

    /// <summary>Makes the buffer the source of the uniform blocks that are connected to that binding.</summary>
    public void BindTo(uint binding) => gl.BindBufferBase(target, binding, _handle);

    /// <summary>Binds it and gives it fresh storage, so that it never waits for draws that still read the old.</summary>
    public void Fill<T>(ReadOnlySpan<T> items, BufferUsageARB usage = BufferUsageARB.StreamDraw) where T : unmanaged
    {
        Bind();
        gl.BufferData(target, items, usage);
    }

    public void Dispose() => gl.DeleteBuffer(_handle);
}
