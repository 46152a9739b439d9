namespace Quorvane;

/// <summary>The little show that a hero gives on the pedestal when it is chosen.</summary>
public sealed class Trick(string name, float duration, float pivot, bool align, Func<float, TrickPose> pose)
{
    private const float MinSquash = 0.01f;

    public readonly string name = name;

    /// <summary>In seconds.</summary>
    public readonly float duration = duration;

    /// <summary>The height of the point that the model turns about.</summary>
    public readonly float pivot = pivot;

    /// <summary>Whether the model first turns its side to the viewer, as a somersault needs.</summary>
    public readonly bool align = align;

    private readonly Func<float, TrickPose> _pose = pose;

    /// <summary>The pose that long after the start. It never sinks into the pedestal and is never flat.</summary>
    public TrickPose Pose(float seconds)
    {
        var raw = _pose(Scalar.Clamp01(seconds / duration));
        return raw with { offset = raw.offset.WithY(MathF.Max(raw.offset.Y, 0)), squash = raw.squash <= MinSquash ? 1 : raw.squash };
    }
}
