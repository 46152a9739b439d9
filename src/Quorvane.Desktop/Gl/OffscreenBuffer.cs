/*
 * Builds a framebuffer whose colour goes to a texture or, with multisampling, to a renderbuffer
 * that has to be resolved into another buffer before a shader can sample it. The constructor binds
 * the framebuffer, the attach methods work on that binding, and it is still bound when they are
 * done.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>An off-screen picture of a fixed size. Unless it is multisampled, it can be read as a texture.</summary>
internal sealed unsafe class OffscreenBuffer : IDisposable
{
    private readonly GL _gl;
    private readonly List<uint> _renderbuffers = [];

    public OffscreenBuffer(GL gl, int width, int height, InternalFormat format, bool hasDepth = false, int samples = 0)
    {
        _gl = gl;
        Target = new DrawTarget(gl.GenFramebuffer(), width, height);
        Target.Bind(gl);
        if (samples > 0) AttachRenderbuffer(FramebufferAttachment.ColorAttachment0, format, samples);
        else AttachTexture(format);
        if (hasDepth) AttachRenderbuffer(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);
    }

    public DrawTarget Target { get; }

    /// <summary>
    /// Zero for a multisampled buffer, whose colour is in a renderbuffer.
    /// </summary>
    public uint Texture { get; private set; }

    /// <summary>
    /// One texel's step in texture coordinates: 1/1280 across and 1/720 up for a picture of 1280 by
    /// 720.
    /// </summary>
    public Vector2 TexelSize => new(1f / Target.Width, 1f / Target.Height);

    /// <summary>Averages the samples of each pixel into a buffer of the same size.</summary>
    public void ResolveInto(OffscreenBuffer other)
    {
        var (handle, width, height) = Target;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Target.Handle);
        // OpenGL wants equal rectangles when the source is multisampled, so both buffers must have
        // the same size. Depth is not copied.
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Target.Handle);
        _gl.DeleteTexture(Texture);
        _renderbuffers.ForEach(_gl.DeleteRenderbuffer);
    }

    private void AttachTexture(InternalFormat format)
    {
        Texture = _gl.GenTexture();
        _gl.BindToUnit(0, Texture);
        // The null pointer reserves storage without filling it, so the contents are undefined
        // until something is drawn.
        _gl.TexImage2D(
            TextureTarget.Texture2D, 0, format, (uint)Target.Width, (uint)Target.Height, 0, PixelFormat.Rgba, PixelType.Float, null);
        // The default shrinking filter expects mipmaps and would leave this single level
        // incomplete. Clamping keeps a blur from pulling in colour from the opposite edge.
        _gl.SetSampling(TextureMinFilter.Linear, TextureMagFilter.Linear, TextureWrapMode.ClampToEdge);
        _gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture, 0);
    }

    private void AttachRenderbuffer(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        var renderbuffer = _gl.GenRenderbuffer();
        _renderbuffers.Add(renderbuffer);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        // Zero samples gives ordinary storage, so the depth beside a colour texture is made here
        // too. Colour and depth need the same sample count for a complete framebuffer.
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Target.Width, (uint)Target.Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, renderbuffer);
    }
}
