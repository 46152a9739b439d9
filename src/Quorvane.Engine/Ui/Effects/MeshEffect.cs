namespace Quorvane.Engine.Ui;

/// <summary>Changes the mesh of the graphic on the same widget. Effects act in the order they were added.</summary>
public abstract class MeshEffect : UiComponent
{
    private UiGraphic? _graphic;

    /// <summary>Called whenever the graphic has made its mesh anew.</summary>
    public abstract void Reshape(UiMesh mesh);

    protected sealed override void OnCreate()
    {
        _graphic = Node.Require<UiGraphic>();
        _graphic.DiscardMesh();
    }

    protected sealed override void OnEnable() => _graphic?.DiscardMesh();

    protected sealed override void OnDisable() => _graphic?.DiscardMesh();

    protected sealed override void OnDestroy() => _graphic?.DiscardMesh();

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        _graphic?.DiscardMesh();
    }
}
