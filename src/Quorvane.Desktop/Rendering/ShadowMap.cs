/*
 * Owns a square 16-bit depth texture and the framebuffer that renders into it, which ScenePass
 * first fills from the casters and then samples while drawing surfaces.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>The depth of the scene as the sun sees it. Sampling it compares and filters in one step.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly GL _gl;

    public ShadowMap(GL gl, int size)
    {
        _gl = gl;
        Texture = gl.GenTexture();
        gl.BindToUnit(0, Texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)size, (uint)size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.SetSampling(TextureMinFilter.Linear, TextureMagFilter.Linear, TextureWrapMode.ClampToEdge);
        // With comparison on, linear filtering blends the results of neighbouring depth tests, not
        // the depths themselves.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);

        Target = new DrawTarget(gl.GenFramebuffer(), size, size);
        // The attachment and buffer calls below act on the bound framebuffer.
        Target.Bind(gl);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        // There is no colour attachment, and OpenGL 3.3 calls a framebuffer incomplete if its draw
        // or read buffer names a missing one.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public DrawTarget Target { get; }

    public uint Texture { get; }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Target.Handle);
        _gl.DeleteTexture(Texture);
    }
}
