namespace Quorvane.Engine.Graphics;

/// <summary>A texture that a camera draws into. Its picture lives on the device; <see cref="Texture.Pixels"/> stay clear.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height);
