namespace Quorvane;

/// <summary>How a location's stone walls are dressed.</summary>
public enum WallLook
{
    Block,
    Logs,
    Rock,
    Mossy,
}
