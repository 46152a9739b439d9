using Quorvane.Engine.Input;
using Quorvane.Engine.Navigation;

namespace Quorvane.TestPeer;

/// <summary>Fights a match through the keys and the pointer alone.</summary>
internal static class ScriptedFighting
{
    /// <summary>Seconds.</summary>
    private const float LongestMatch = 900;

    /// <summary>Metres.</summary>
    private const float ThrowingDistance = 8;

    private const int FramesPerDrag = 8;

    private static readonly NavPath Path = new();

    /// <summary>Plays until the result card is up, or until even a stalemate has had its time.</summary>
    public static void FightToTheResult(this SteppedHost host, MatchManager match)
    {
        var deadline = Clocks.Game + LongestMatch;
        while (match.Hud is { ResultVisible: false } && Clocks.Game < deadline) Attack(host, match);
    }

    /// <summary>The direction in which the walk from one place to another begins.</summary>
    public static Vector3 FirstLeg(Vector3 from, Vector3 to)
    {
        var next = NavQuery.FindPath(from, to, Path) && Path.Corners is [_, var corner, ..] ? corner : to;
        return (next - from).Flat.Normalized;
    }

    /// <summary>Runs at the nearest enemy for a moment with the move stick, and taps the throw key when near.</summary>
    private static void Attack(SteppedHost host, MatchManager match)
    {
        if (match is not { InputEnabled: true, Player: { IsAlive: true } player, Hud: { } hud }
            || Targeting.NearestEnemy(player, visibleOnly: false) is not { } enemy)
        {
            host.Step();
            return;
        }

        var (from, to) = (player.Node.Position, enemy.Node.Position);
        var onScreen = Vector3.FromHeading(FirstLeg(from, to).Heading - (ThirdPersonCamera.Instance?.yaw ?? 0));
        host.Drag("MoveStick", onScreen.XZ * hud.Move.radius, frames: 1);
        if (Vector3.Distance(from, to) < ThrowingDistance) host.TapKey(Key.Space);
        host.Step(FramesPerDrag);
        host.ReleasePointer();
    }
}
