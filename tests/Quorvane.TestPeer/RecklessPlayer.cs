using Quorvane.Engine.Navigation;

namespace Quorvane.TestPeer;

/// <summary>Walks the player up to the nearest enemy and never strikes, so that a match in real time is soon lost.</summary>
internal sealed class RecklessPlayer : Component
{
    private const float CloseEnough = 3;

    private readonly NavPath _path = new();

    protected override void Update(float dt)
    {
        if (MatchManager.Instance is not { InputEnabled: true, Player: { IsAlive: true, Motor: { } motor } player }) return;
        player.Node.Require<PlayerController>().Enabled = false;
        motor.SetMove(WayToEnemy(player));
    }

    private Vector3 WayToEnemy(Fighter player)
    {
        var from = player.Node.Position;
        if (Targeting.NearestEnemy(player, visibleOnly: false)?.Node.Position is not { } to) return Vector3.Zero;
        if (Ballistics.FlatDistance(from, to) < CloseEnough) return Vector3.Zero;
        var next = NavQuery.FindPath(from, to, _path) && _path.Corners is [_, var corner, ..] ? corner : to;
        return (next - from).Flat.Normalized;
    }
}
