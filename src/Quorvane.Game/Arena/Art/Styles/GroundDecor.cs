namespace Quorvane;

/// <summary>Which small things are scattered over a location's ground.</summary>
public enum GroundDecor
{
    Meadow,
    Snow,
    Forest,
    Desert,
    Jungle,
    Alpine,
}
