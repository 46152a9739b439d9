namespace Quorvane.Engine.Ui;

/// <summary>What a widget shows, and the surface by which it catches the pointer. A widget has at most one.</summary>
public abstract class UiGraphic : UiComponent
{
    private readonly UiMesh _mesh = new();
    private MeshContext? _meshMadeFor;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Multiplies the finished mesh, effects included: how a button shows its state.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this rectangle, however transparent it is.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>The triangles with all effects applied. They are made anew only after something changed.</summary>
    public UiMesh GetMesh(IGlyphSource? glyphs = null)
    {
        var context = new MeshContext(Node.Area, Canvas.Scale, glyphs, glyphs?.Revision ?? 0);
        if (context == _meshMadeFor) return _mesh;

        _meshMadeFor = context;
        _mesh.Clear();
        BuildMesh(_mesh, context);
        for (var i = 0; i < Node.Components.Count; i++)
            if (Node.Components[i] is MeshEffect { Enabled: true } effect) effect.Reshape(_mesh);
        return _mesh;
    }

    internal void DiscardMesh() => _meshMadeFor = null;

    /// <summary>Fills an empty mesh.</summary>
    protected abstract void BuildMesh(UiMesh mesh, in MeshContext context);

    /// <summary>Stores a setting that the mesh depends on; false when it already had that value.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return false;
        setting = value;
        DiscardMesh();
        return true;
    }
}
