namespace Quorvane.Engine.Graphics;

/// <summary>A texture as the canvas shows it, one pixel to a canvas unit. Destroying a sprite leaves its texture alone.</summary>
public sealed class Sprite(Texture texture, float border = 0) : Asset(texture.Name)
{
    public Texture Texture => texture;

    /// <summary>The pixels on every side that keep their shape when the sprite is drawn in nine slices.</summary>
    public float Border => border;

    public Vector2 Size => new(texture.Width, texture.Height);
}
