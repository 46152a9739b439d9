namespace Quorvane;

/// <summary>Moves a fighter that is played elsewhere, from the poses received for it, in place of its motor.</summary>
public sealed class RemoteController : Component
{
    /// <summary>Seconds for which the fighter goes on aiming after its poses stop saying so.</summary>
    private const float AimHoldSeconds = 0.15f;

    private readonly PoseBuffer _buffer = new();
    private Fighter _fighter = null!;

    /// <summary>Poses of any other round are refused.</summary>
    public int Round { get; set; }

    /// <summary>The game time of the last accepted pose.</summary>
    public float LastPacketTime { get; set; } = -1;

    public bool HasData => _buffer.HasData;

    public NetPose Latest => _buffer.Latest;

    public void ResetFor(int round)
    {
        Round = round;
        _buffer.Clear();
    }

    public bool Push(NetPose pose)
    {
        if (pose.round != (byte)Round || !_buffer.Push(pose, Clocks.Game)) return false;
        LastPacketTime = Clocks.Game;
        _fighter.bombs.Select(pose.bomb);
        _fighter.NetCharging(pose.Charging && _fighter.bombs.Current.kind == ShotKind.HookRight);
        return true;
    }

    protected override void OnCreate()
    {
        _fighter = Node.Require<Fighter>();
        _fighter.Motor?.Enabled = false;
    }

    protected override void Update(float dt)
    {
        // The dead are placed too: a body lies where its own client let it fall, not where the last pose before the death had it.
        if (_buffer.Sample(Clocks.Game, out var position, out var yaw, out _, PoseBuffer.ExtrapolationFor(NetServer.Active)))
            Node.SetPose(position, Quaternion.Euler(0, yaw, 0));

        if (!_fighter.IsAlive) return;
        var latest = Latest;
        if (latest.Aiming) _fighter.Aim(ShotRules.AimFactor(_fighter.aimMoveFactor, latest.AimSuper), AimHoldSeconds, latest.AimSuper);
    }
}
