namespace Quorvane;

/// <summary>Who took a team round. The values travel on the wire.</summary>
public enum RoundOutcome : byte
{
    Draw = 0,
    SideA = 1,
    SideB = 2,
}
