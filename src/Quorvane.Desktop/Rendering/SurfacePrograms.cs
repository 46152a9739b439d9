/*
 * Compiles and caches the shader programs for surfaces and for the shadow map. ForSurface and
 * ForShadow choose the source files, and Get returns the cached program for those files and
 * features or has Compile build it. Compile also ties the uniform blocks and samplers to the
 * constants here, which ScenePass uses when it binds buffers and textures, so both sides must keep
 * to the same numbers.
 */
namespace Quorvane.Desktop;

/// <summary>The programs that draw meshes, compiled as they are first needed.</summary>
internal sealed class SurfacePrograms(GlDevice device) : IDisposable
{
    /// <summary>
    /// Uniform buffers and texture units are numbered separately, so 0 and 1 can serve in both.
    /// </summary>
    public const uint ViewBinding = 0;
    public const uint BonesBinding = 1;
    public const int BaseMapUnit = 0;
    public const int RecolorUnit = 1;
    public const int ShadowUnit = 2;

    /// <summary>
    /// ForSurface throws for a shader without an entry. Shaders that name the same file share one
    /// program when their features match.
    /// </summary>
    private static readonly Dictionary<Shader, string> FragmentFiles = new()
    {
        [Shader.Clay] = "clay.frag",
        [Shader.Glass] = "glass.frag",
        [Shader.Water] = "water.frag",
        [Shader.Lit] = "lit.frag",
        [Shader.Unlit] = "unlit.frag",
        [Shader.AlphaParticle] = "unlit.frag",
        [Shader.AdditiveParticle] = "unlit.frag",
    };

    private readonly Dictionary<(string Vertex, string Fragment, SurfaceFeatures Features), GlProgram> _programs = [];

    public GlProgram ForSurface(Shader shader, SurfaceFeatures features) => Get("surface.vert", FragmentFiles[shader], features);

    public GlProgram ForShadow(SurfaceFeatures features) => Get("shadow.vert", "shadow.frag", features);

    /// <summary>Tries the shader in the form that most surfaces use, which drawing would compile anyway.</summary>
    public bool Compiles(Shader shader)
    {
        try
        {
            ForSurface(shader, shader.IsTransparent ? SurfaceFeatures.Blended : SurfaceFeatures.Shadowed);
            return true;
        }
        catch (InvalidOperationException refusal)
        {
            Log.Warning(refusal.Message);
            return false;
        }
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values) program.Dispose();
    }

    /// <summary>
    /// A program is stored only after Compile returns, so one that fails is tried again at the next
    /// request.
    /// </summary>
    private GlProgram Get(string vertex, string fragment, SurfaceFeatures features) =>
        _programs.TryGetValue((vertex, fragment, features), out var program)
            ? program
            : _programs[(vertex, fragment, features)] = Compile(vertex, fragment, features);

    private GlProgram Compile(string vertex, string fragment, SurfaceFeatures features)
    {
        // None is zero and drops out of the test. Skinned | Shadowed, 1 + 4 = 5, becomes SKINNED
        // and SHADOWED.
        var defines = Enum.GetValues<SurfaceFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => feature.ToString().ToUpperInvariant())
            .ToList();
        if (device.Quality.HasWideShadows) defines.Add("WIDE_SHADOWS");

        var program = new GlProgram(device.Gl, vertex, fragment, defines);
        program.ConnectBlock("View", ViewBinding);
        program.ConnectBlock("Bones", BonesBinding);
        // Sampler units are set once, because a program keeps its uniform values from one use to
        // the next.
        program.Use();
        program.Set("baseMap", BaseMapUnit);
        program.Set("recolorTable", RecolorUnit);
        program.Set("shadowMap", ShadowUnit);
        return program;
    }
}
