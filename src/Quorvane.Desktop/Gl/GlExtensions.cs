using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>Runs of OpenGL calls that always go together.</summary>
internal static class GlExtensions
{
    extension(GL gl)
    {
        public void Switch(EnableCap capability, bool on)
        {
            if (on) gl.Enable(capability);
            else gl.Disable(capability);
        }

        /// <summary>Also makes the unit the active one.</summary>
        public void BindToUnit(int unit, uint texture)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, texture);
        }

        /// <summary>For the bound texture.</summary>
        public void SetSampling(TextureMinFilter shrink, TextureMagFilter enlarge, TextureWrapMode wrap)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrink);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)enlarge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        }

        /// <summary>Feeds a shader input from the bound vertex buffer; bytes arrive as 0..1.</summary>
        public void Feed(uint location, int size, VertexAttribPointerType type, int stride, int offset)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, type, normalized: type == VertexAttribPointerType.UnsignedByte, (uint)stride, offset);
        }
    }
}
