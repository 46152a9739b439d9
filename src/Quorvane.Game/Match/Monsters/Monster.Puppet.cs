namespace Quorvane;

// On an online client a monster is a puppet: it shows the server's poses and events and decides nothing.
public sealed partial class Monster
{
    /// <summary>After a longer silence the old poses are dropped, so that a resting monster does not slide off slowly.</summary>
    private const float StalePoseSeconds = 0.35f;

    private const float TargetHoldSeconds = 2;

    /// <summary>Updates never kill a puppet; only <see cref="NetDie"/> does.</summary>
    private const float MinPuppetHealth = 0.01f;

    /// <summary>A smaller drop of health may be the rounding of the wire.</summary>
    private const float MinFlashDamage = 0.5f;

    private const float SpeedSmoothing = 0.25f;

    private readonly PoseBuffer _net = new();
    private ushort _netSeq;
    private float _netLastPush = -1;
    private float _netSpeed;
    private float _netTargetUntil = -1;

    public bool IsPuppet { get; } = ArenaBuilder.Puppets;

    private bool IsLivingPuppet => IsPuppet && IsAlive;

    public void NetPush(NetMonster state, float now)
    {
        if (!IsLivingPuppet) return;
        if (now - _netLastPush > StalePoseSeconds) _net.Clear();
        _netLastPush = now;
        _net.Push(new NetPose { position = new(state.x, 0, state.z), yaw = NetMonster.UnpackYaw(state.yaw), sequence = ++_netSeq }, now);

        var health = MathF.Max(MinPuppetHealth, state.Health01 * MaxHealth);
        if (Health - health > MinFlashDamage) _flash = 1;
        Health = health;
    }

    public void NetTarget(Fighter? target)
    {
        Target = target;
        _netTargetUntil = Clocks.Game + TargetHoldSeconds;
    }

    public void NetRoar(Fighter? target)
    {
        if (!IsLivingPuppet) return;
        NetTarget(target);
        Roared?.Invoke(this);
    }

    public void NetBite(Fighter? target)
    {
        if (!IsLivingPuppet) return;
        NetTarget(target);
        Lunge();
        Bit?.Invoke(this);
    }

    public void NetDie()
    {
        if (IsPuppet) Defeat();
    }

    private void FollowServer(float dt)
    {
        if (Clocks.Game > _netTargetUntil) Target = null;
        if (!_net.Sample(Clocks.Game, out var position, out var yaw, out _, PoseBuffer.MaxExtrapolation)) return;

        var speed = Ballistics.FlatDistance(Node.Position, position) / MathF.Max(dt, 0.0001f);
        _netSpeed = Scalar.Lerp(_netSpeed, speed, SpeedSmoothing);
        Node.SetPose(position.WithY(Node.Position.Y), Quaternion.Euler(0, yaw, 0));
    }
}
