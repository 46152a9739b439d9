namespace Quorvane;

/// <summary>What falls from the sky over a location.</summary>
public enum AmbientStyle
{
    None,
    Snow,
    Leaves,
}
