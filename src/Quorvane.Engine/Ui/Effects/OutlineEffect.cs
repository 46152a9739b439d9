namespace Quorvane.Engine.Ui;

/// <summary>Four copies of a graphic behind it, one towards each corner.</summary>
public sealed class OutlineEffect(Color color, Vector2 distance) : MeshEffect
{
    public Color Color { get; set => Change(ref field, value); } = color;

    public Vector2 Distance { get; set => Change(ref field, value); } = distance;

    public override void Reshape(UiMesh mesh)
    {
        var mirrored = Distance with { Y = -Distance.Y };
        mesh.AddCopiesBehind(Color, Distance, mirrored, -mirrored, -Distance);
    }
}
