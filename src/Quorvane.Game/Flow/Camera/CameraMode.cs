namespace Quorvane;

/// <summary>Whether the camera turns by itself towards where the player throws.</summary>
public enum CameraMode
{
    Free,
    FollowThrow,
}
