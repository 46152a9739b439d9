/*
 * Pairs a framebuffer's name with its size, so that binding it also sets the viewport and reading
 * it back gives a picture of that same size.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>Somewhere to draw: the window (framebuffer 0) or an off-screen picture.</summary>
internal readonly record struct DrawTarget(uint Handle, int Width, int Height)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public Picture Read(GL gl)
    {
        var picture = new Picture(Width, Height);
        Bind(gl);
        // Rows arrive bottom first, which is how a Picture keeps them.
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels);
        return picture;
    }
}
