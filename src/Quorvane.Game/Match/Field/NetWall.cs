namespace Quorvane;

/// <summary>Everything a client needs to raise the same wall as the server.</summary>
/// <param name="basePoint">The middle of the wall's foot, on the ground.</param>
/// <param name="health">Health of each block.</param>
/// <param name="firstId">Network id of the first block; the rest follow row by row from the bottom.</param>
public readonly record struct NetWall(
    Vector3 basePoint, float yaw, byte columns, byte rows, Vector3 blockSize, Color color, float health, int firstId);
