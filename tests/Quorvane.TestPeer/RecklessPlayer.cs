namespace Quorvane.TestPeer;

/// <summary>Walks the player up to the nearest enemy and never strikes, so that a match in real time is soon lost.</summary>
internal sealed class RecklessPlayer : Component
{
    private const float CloseEnough = 3;

    protected override void Update(float dt)
    {
        if (MatchManager.Instance is not { InputEnabled: true, Player: { IsAlive: true, Motor: { } motor } player }) return;
        player.Node.Require<PlayerController>().Enabled = false;
        motor.SetMove(WayToEnemy(player));
    }

    private static Vector3 WayToEnemy(Fighter player)
    {
        var from = player.Node.Position;
        if (Targeting.NearestEnemy(player, visibleOnly: false)?.Node.Position is not { } to) return Vector3.Zero;
        return Ballistics.FlatDistance(from, to) < CloseEnough ? Vector3.Zero : ScriptedFighting.FirstLeg(from, to);
    }
}
