namespace Quorvane;

/// <summary>What a location's small square stones look like.</summary>
public enum PillarStyle
{
    Block,
    FirTree,
    Oak,
    Cactus,
    Palm,
}
