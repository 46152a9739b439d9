namespace Quorvane.Engine.Ui;

/// <summary>One copy of a graphic behind it.</summary>
public sealed class ShadowEffect(Color color, Vector2 distance) : MeshEffect
{
    public Color Color => color;

    public Vector2 Distance => distance;

    public override void Reshape(UiMesh mesh) => mesh.AddCopiesBehind(Color, Distance);
}
