/*
 * Moves a horn shard at constant velocity while it shrinks to a twentieth of its size over its
 * 0.35 seconds.
 */
namespace Quorvane;

/// <summary>A splinter of horn that flies straight and dwindles.</summary>
public sealed class ShardFx : TimedFx
{
    public const float Life = 0.35f;

    private const float SizeLeftAtEnd = 0.05f;

    private Vector3 _velocity;
    private Vector3 _fullSize;

    protected override float Duration => Life;

    /// <summary>
    /// The node must already have its full size, because Show scales down from it.
    /// </summary>
    public void Init(Vector3 velocity) => (_velocity, _fullSize) = (velocity, Node.LocalScale);

    protected override void Move(float dt) => Node.Position += _velocity * dt;

    protected override void Show() => Node.LocalScale = _fullSize * MathF.Pow(SizeLeftAtEnd, Progress);
}
