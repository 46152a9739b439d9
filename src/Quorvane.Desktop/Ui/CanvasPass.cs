/*
 * Draws the user interface as batches of triangles over a finished picture. UiDrawList, which is
 * given the glyph atlas as its glyph source, rebuilds the vertices and batches; Draw uploads the
 * vertices once and then walks the batches in order. For each batch, Use picks a program by brush,
 * binds its textures and sets the scissor to its clip. Programs are compiled at first need and
 * kept until Dispose.
 */
using Quorvane.Engine.Ui;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>Draws the canvases over the finished picture.</summary>
internal sealed unsafe class CanvasPass : IDisposable
{
    private const int PictureUnit = 0;
    private const int ShapeUnit = 1;

    private readonly GlDevice _device;
    private readonly GL _gl;
    private readonly GlyphAtlas _glyphs;
    private readonly UiDrawList _list;
    private readonly GlBuffer _vertices;
    private readonly uint _vertexArray;
    private readonly Dictionary<(string Paint, bool IsShaped), GlProgram> _programs = [];

    public CanvasPass(GlDevice device)
    {
        _device = device;
        _gl = device.Gl;
        _glyphs = new GlyphAtlas(_gl);
        _list = new UiDrawList(_glyphs);
        _vertices = new GlBuffer(_gl, BufferTargetARB.ArrayBuffer);
        _vertexArray = _gl.GenVertexArray();

        // The vertex array records the layout together with the buffer bound at that moment, so
        // both are bound before Feed. A Vector2 is 8 bytes, which puts the three inputs at offsets
        // 0, 8 and 16.
        _gl.BindVertexArray(_vertexArray);
        _vertices.Bind();
        _gl.Feed(location: 0, size: 2, VertexAttribPointerType.Float, sizeof(UiVertex), offset: 0);
        _gl.Feed(location: 1, size: 2, VertexAttribPointerType.Float, sizeof(UiVertex), offset: sizeof(Vector2));
        _gl.Feed(location: 2, size: 4, VertexAttribPointerType.UnsignedByte, sizeof(UiVertex), offset: 2 * sizeof(Vector2));
    }

    public void Draw(DrawTarget screen)
    {
        // Done before any drawing state is set, since placing new glyphs can upload to the atlas
        // and change what is bound to unit 0.
        _list.Rebuild();
        screen.Bind(_gl);
        _gl.BindVertexArray(_vertexArray);
        _vertices.Fill(_list.Vertices);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.ScissorTest);
        _device.BlendOver();

        // With the depth test off, order alone decides what covers what: later batches lie over
        // earlier ones.
        foreach (var batch in _list.Batches)
        {
            Use(batch.Brush);
            _gl.DrawArrays(PrimitiveType.Triangles, batch.First, (uint)batch.Count);
            _device.CountDraw(batch.Count / 3);
        }

        // A clear obeys the scissor, so a test left on would confine the next frame's clears to
        // the last clip.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values) program.Dispose();
        _gl.DeleteVertexArray(_vertexArray);
        _vertices.Dispose();
        _glyphs.Dispose();
    }

    private static Vector4 Corners(Rect rect) => new(rect.X, rect.Y, rect.XMax, rect.YMax);

    private void Use(UiBrush brush)
    {
        var program = ProgramFor(brush);
        program.Use();
        program.Set("screenSize", Display.Size);
        program.Set("picture", PictureUnit);
        // Text comes before texture here as it does in ProgramFor, so the bound picture matches
        // the compiled variant. A solid brush binds nothing.
        if (brush.IsText) _glyphs.Bind(PictureUnit);
        else if (brush.Texture is { } texture) _device.Textures[texture].Bind(PictureUnit);
        if (brush.Shape is { } shape) UseShape(program, shape);

        // The corners are rounded, not the size, so clips that share an edge still meet. From 10.4
        // to 20.6 becomes 10 to 21, a width of 11.
        var (min, max) = (Vector2.Round(brush.Clip.Min), Vector2.Round(brush.Clip.Max));
        _gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }

    private void UseShape(GlProgram program, ClipShape shape)
    {
        var (texture, matrix, grid) = shape;
        _device.Textures[texture].Bind(ShapeUnit);
        program.Set("shape", ShapeUnit);
        // Each vector is one column of the matrix, which in row-vector order holds the factors for
        // one output coordinate.
        program.Set("shapeX", new Vector3(matrix.M11, matrix.M21, matrix.M31));
        program.Set("shapeY", new Vector3(matrix.M12, matrix.M22, matrix.M32));
        program.Set("outer", Corners(grid.Outer));
        program.Set("inner", Corners(grid.Inner));
        program.Set("innerUv", Corners(grid.InnerUv));
    }

    /// <summary>One small program for each case: a software rasteriser pays for every branch of a large one.</summary>
    private GlProgram ProgramFor(UiBrush brush)
    {
        // Three paints, each with or without a shape, make at most six programs.
        var paint = brush.IsText ? "TEXT" : brush.Texture is null ? "SOLID" : "PICTURE";
        var isShaped = brush.Shape.HasValue;
        if (_programs.TryGetValue((paint, isShaped), out var known)) return known;
        return _programs[(paint, isShaped)] = new GlProgram(_gl, "canvas.vert", "canvas.frag", isShaped ? [paint, "SHAPED"] : [paint]);
    }
}
