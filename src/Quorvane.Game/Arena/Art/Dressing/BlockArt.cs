namespace Quorvane;

/// <summary>Marks a crate or barrel that the art look has dressed, and darkens it as it takes damage.</summary>
public sealed class BlockArt : Component
{
    /// <param name="k">The grey level; 1 is undamaged.</param>
    public void Shade(float k)
    {
        if (Node.Get<Renderer>() is { } renderer) renderer.Material = ArenaArt.SolidShaded(k);
    }
}
