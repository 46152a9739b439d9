/*
 * Uploads a texture's pixels and sampling settings on the first bind, and again when its version
 * differs from the one last uploaded. AsTarget puts a framebuffer around the same texture, made on
 * the first call, so that a pass can draw into what others sample.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>The device's copy of a texture. Its bytes stay as they are: a shader that lights them decodes sRGB itself.</summary>
internal sealed class GlTexture(GL gl, Texture texture, int anisotropy) : IDisposable
{
    private readonly uint _handle = gl.GenTexture();
    private uint _framebuffer;
    private int _uploadedVersion = -1;

    public void Bind(int unit)
    {
        gl.BindToUnit(unit, _handle);
        if (_uploadedVersion != texture.Version) Upload();
    }

    /// <summary>The texture as somewhere to draw.</summary>
    public DrawTarget AsTarget()
    {
        if (_framebuffer == 0)
        {
            // Binding also uploads, which gives the texture its storage; a framebuffer around a
            // texture without storage is incomplete.
            Bind(unit: 0);
            _framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, _handle, 0);
        }

        return new DrawTarget(_framebuffer, texture.Width, texture.Height);
    }

    public void Dispose()
    {
        // Still zero if AsTarget was never called, and OpenGL ignores the deletion of name zero.
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteTexture(_handle);
    }

    private void Upload()
    {
        _uploadedVersion = texture.Version;
        gl.TexImage2D<Color32>(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);

        // Drawing into a render texture changes level 0 alone, so smaller levels made here would
        // go stale. With one level it also needs a filter without mipmaps, or it would count as
        // incomplete.
        var hasMipmaps = texture.HasMipmaps && texture is not RenderTexture;
        gl.SetSampling(
            hasMipmaps ? TextureMinFilter.LinearMipmapLinear : texture.IsSmooth ? TextureMinFilter.Linear : TextureMinFilter.Nearest,
            texture.IsSmooth ? TextureMagFilter.Linear : TextureMagFilter.Nearest,
            texture.Repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        if (!hasMipmaps) return;
        gl.GenerateMipmap(TextureTarget.Texture2D);
        if (anisotropy > 1) gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxAnisotropy, (float)anisotropy);
    }
}
