namespace Quorvane;

public sealed partial class Clay
{
    /// <summary>Another clay that shades the one being meshed. The offset carries a point of the meshed clay into its space.</summary>
    public readonly record struct Occluder(Clay clay, Vector3 offset = default);
}
