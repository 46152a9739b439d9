/*
 * Swings its object round the resting position captured in OnCreate, from a random phase so that
 * several do not move in step; the yaw runs at half the pace of the lift and tilt.
 */
namespace Quorvane;

/// <summary>The gentle idle sway of the shopkeeper.</summary>
public sealed class Bob : Component
{
    private readonly float _phase = Dice.Range(0, 6);
    private Vector3 _base;

    protected override void OnCreate() => _base = Node.LocalPosition;

    protected override void Update(float dt)
    {
        var angle = 2.2f * Clocks.Game + _phase;
        var sway = MathF.Sin(angle);
        Node.SetLocalPose(_base + Vector3.Up * (0.03f * sway), Quaternion.Euler(0, 12 * MathF.Sin(angle / 2), 2 * sway));
    }
}
