namespace Quorvane.Engine.Graphics;

/// <summary>The values of a material's "_Cull": which side of a triangle is not drawn.</summary>
public enum CullMode
{
    None = 0,
    Front = 1,
    Back = 2,
}
