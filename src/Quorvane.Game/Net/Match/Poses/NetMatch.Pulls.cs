namespace Quorvane;

// Movement that the rules force or allow. A human's fighter is moved by its client all the same, so its gate must expect that.
public sealed partial class NetMatch
{
    /// <summary>Metres granted beyond a leap's, a dash's or a push's own length.</summary>
    private const float GrantSlack = 1;

    /// <summary>A monkey cannot carry more saved metres than this into its sky jump.</summary>
    private const float SkyBudget = 4;

    private const float MinPullSeconds = 0.05f;
    private const float MaxPullSeconds = 1;

    public static void GateDash(PoseGate gate, float distance, Vector3 end, float now, float seconds)
    {
        gate.Grant(distance + GrantSlack);
        gate.Displace(end, now, seconds, alongPath: true);
    }

    /// <summary>The server's pull hook. True when the pull is taken care of; false when the caller is to move the fighter.</summary>
    public static bool ServerPull(Fighter victim, Vector3 to, float seconds)
    {
        if (Instance is not { IsServer: true } net || Match is null || !victim.Exists()) return false;
        if (victim.Untouchable) return true;
        if (net.ClientOf(victim) is not { } client) return false;

        if (!victim.Carried && net.GateOf(victim) is { } gate)
        {
            gate.Grant(Ballistics.FlatDistance(victim.Node.Position, to) + GrantSlack);
            gate.Displace(to, Clocks.Real, seconds, alongPath: false);
        }

        if (ChasmRules.Any) ExpectFallOrNot(victim, to, seconds);
        net.PulledRpc.SendTo(client, (to, seconds, RoundByte));
        return true;
    }

    /// <summary>The server times a fall itself, or a client could save its fighter by ignoring the push.</summary>
    private static void ExpectFallOrNot(Fighter victim, Vector3 to, float seconds)
    {
        if (!victim.ChasmAir && ChasmRules.PushFalls(victim.Node.Position, to, victim, BeeRules.BodyRadius))
            victim.ExpectFall(Clocks.Game + PullSeconds(seconds) + ChasmRules.ServerFallGrace, victim.RecentAttacker);
        else
            victim.CancelFall();
    }

    private static float PullSeconds(float seconds) => Scalar.Clamp(seconds, MinPullSeconds, MaxPullSeconds);

    private void ReceivePulled(Vector3 to, float seconds, byte round)
    {
        if (round != RoundByte || !NetSanity.IsSaneTarget(to) || !NetSanity.Finite(seconds) || Contact() is not { } match) return;
        if (match.Player is { IsAlive: true } player) player.Motor?.Pull(to, PullSeconds(seconds));
        NetDebug.Log($"меня тянут или толкают в {to:0.00} (язык хамелеона, голова жирафа, палка панды, шар ежа)");
    }

    private void OnDashGranted(Fighter fighter, float distance, Vector3 end, float seconds)
    {
        if (GateOf(fighter) is { } gate) GateDash(gate, distance, end, Clocks.Real, seconds);
    }

    private void OnLeapGranted(Fighter fighter, float distance) => GateOf(fighter)?.Grant(distance + GrantSlack);

    private void OnSkyBegan(Fighter fighter) => GateOf(fighter)?.CapBudget(SkyBudget);
}
