namespace Quorvane;

/// <summary>One moment of a trick, relative to how the model stood when it began.</summary>
/// <param name="offset">Side, up and forward, in the model's own frame.</param>
/// <param name="euler">Pitch, yaw and roll in degrees.</param>
/// <param name="squash">The factor on the model's height.</param>
/// <param name="shake">How hard the camera shakes, 0..1.</param>
public readonly record struct TrickPose(Vector3 offset, Vector3 euler, float squash, float shake)
{
    public static readonly TrickPose Rest = new(Vector3.Zero, Vector3.Zero, squash: 1, shake: 0);
}
