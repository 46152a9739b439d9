/*
 * Composes and compiles two shaders with the same defines, links them, and throws with the
 * driver's log if compiling or linking fails. The setters find a uniform's location through a
 * cache and write to whichever program is in use, so Use has to come before them. ConnectBlock
 * names the program by its handle and needs no such call.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>A linked pair of shaders. Uniforms are set by name, after <see cref="Use"/>; one that it lacks is passed over.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    /// <summary>
    /// Names that the program lacks are kept too, as -1, so the driver is asked once for each.
    /// OpenGL ignores a write to location -1.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    public GlProgram(GL gl, string vertexFile, string fragmentFile, params IReadOnlyList<string> defines)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexFile, defines);
        Attach(ShaderType.FragmentShader, fragmentFile, defines);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{vertexFile} and {fragmentFile} do not link: {gl.GetProgramInfoLog(_handle)}");
    }

    public void Use() => _gl.UseProgram(_handle);

    /// <summary>Also for a sampler, whose value is its texture unit.</summary>
    public void Set(string name, int value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Location(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Location(name), value);

    public void ConnectBlock(string name, uint binding)
    {
        var index = _gl.GetUniformBlockIndex(_handle, name);
        // The largest uint is OpenGL's answer for a block that the linked program does not have;
        // passing it on would raise an error.
        if (index != uint.MaxValue) _gl.UniformBlockBinding(_handle, index, binding);
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private int Location(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = _gl.GetUniformLocation(_handle, name);

    private void Attach(ShaderType type, string file, IReadOnlyList<string> defines)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, ShaderSource.Compose(file, defines));
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        // An attached shader is merely marked here and goes when the program is deleted, so
        // linking can still use it.
        _gl.DeleteShader(shader);
    }
}
