using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>What every drawing pass shares: the context, the copies of meshes and textures, and the frame's counts.</summary>
internal sealed class GlDevice : IDisposable
{
    /// <summary>A driver that reuses names may have live ones above the next that it hands out.</summary>
    private const uint NamesProbedBeyondNext = 50_000;

    /// <summary>The card's own memory in kilobytes, for drivers that have the memory-info extension.</summary>
    private const GLEnum DedicatedMemoryNvx = (GLEnum)0x9047;

    private const int KilobytesPerMegabyte = 1024;

    private readonly uint _emptyVertexArray;

    public GlDevice(GL gl, RenderQuality? quality)
    {
        Gl = gl;
        Name = gl.GetStringS(StringName.Renderer);
        Quality = quality ?? RenderQuality.For(Name);
        var anisotropy = gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic") && !RenderQuality.IsSoftware(Name) ? 8 : 1;
        Textures = new(texture => new GlTexture(gl, texture, anisotropy));
        Meshes = new(mesh => new GlMesh(gl, mesh));
        _emptyVertexArray = gl.GenVertexArray();
    }

    public GL Gl { get; }

    public string Name { get; }

    public RenderQuality Quality { get; }

    public AssetCopies<Texture, GlTexture> Textures { get; }

    public AssetCopies<Mesh, GlMesh> Meshes { get; }

    public FrameStats Stats { get; set; }

    /// <summary>Every pass reports each of its draw calls here.</summary>
    public void CountDraw(int triangles) => Stats = new FrameStats(Stats.DrawCalls + 1, Stats.Triangles + triangles);

    /// <summary>Runs the program in use, whose vertex shader is screen.vert, for every pixel of the target.</summary>
    public void Cover(DrawTarget target)
    {
        target.Bind(Gl);
        Gl.BindVertexArray(_emptyVertexArray);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        CountDraw(triangles: 1);
    }

    /// <summary>Blends straight-alpha colour over the target, whose own alpha becomes the coverage of both.</summary>
    public void BlendOver()
    {
        Gl.Enable(EnableCap.Blend);
        Gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Asks the driver about every name that it may have handed out, so that what we have lost track of counts too. Slow.</summary>
    public int CountObjects()
    {
        return Count(Gl.GenBuffer, Gl.DeleteBuffer, Gl.IsBuffer)
            + Count(Gl.GenVertexArray, Gl.DeleteVertexArray, Gl.IsVertexArray)
            + Count(Gl.GenTexture, Gl.DeleteTexture, Gl.IsTexture)
            + Count(Gl.GenFramebuffer, Gl.DeleteFramebuffer, Gl.IsFramebuffer)
            + Count(Gl.GenRenderbuffer, Gl.DeleteRenderbuffer, Gl.IsRenderbuffer)
            + Count(Gl.CreateProgram, Gl.DeleteProgram, Gl.IsProgram);

        static int Count(Func<uint> make, Action<uint> delete, Func<uint, bool> isLive)
        {
            var next = make();
            delete(next);
            return Enumerable.Range(1, (int)(next + NamesProbedBeyondNext)).Count(name => isLive((uint)name));
        }
    }

    public GraphicsFacts Describe() => new()
    {
        Api = "OpenGL",
        Version = Gl.GetStringS(StringName.Version),
        Device = Name,
        ShaderLevel = Gl.GetStringS(StringName.ShadingLanguageVersion),
        MemoryMegabytes = VideoMemoryMegabytes(),
        Pipeline = "Forward",
        Quality = Quality == RenderQuality.Light ? 0 : 1,
        QualityName = Quality == RenderQuality.Light ? nameof(RenderQuality.Light) : nameof(RenderQuality.Full),
    };

    /// <summary>Where the driver does not tell, as a software renderer does not, the figure stays empty.</summary>
    private int? VideoMemoryMegabytes()
    {
        if (!Gl.IsExtensionPresent("GL_NVX_gpu_memory_info")) return null;
        var kilobytes = Gl.GetInteger(DedicatedMemoryNvx);
        return kilobytes > 0 ? kilobytes / KilobytesPerMegabyte : null;
    }

    public void Dispose()
    {
        Textures.Dispose();
        Meshes.Dispose();
        Gl.DeleteVertexArray(_emptyVertexArray);
    }
}
