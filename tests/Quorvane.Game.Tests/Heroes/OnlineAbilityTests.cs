/*
 * Plays both sides of a duel: clients send calls, the server's fighters act, and the results are
 * read from their health or from calls sent back. Where a client steers its own fighter, the
 * server waits for that client's word or asks it to move.
 */
namespace Quorvane.Game.Tests;

/// <summary>Abilities that a connected client asks the match server for.</summary>
public sealed class OnlineAbilityTests : OnlineTest
{
    [Theory]
    [InlineData(true, 90)]
    [InlineData(false, 100)]
    public void A_monkeys_jump_hurts_only_when_its_client_reports_the_landing(bool reports, float healthLeft)
    {
        var (client, _) = ServeDuel(Heroes.Monkey);
        var start = Fighters[0].Node.Position;
        var ahead = Vector3.Right;
        Fighters[1].Node.Position = start + ahead * 3.5f;
        client.Send(Calls.PoseRpc, PoseAt(start, 1));

        client.Send(Calls.ThrowRpc, (start + ahead * 5, false, (byte)0));
        Host.StepFor(0.4f);
        // The jump was accepted, but without a landing pose no blow is struck. The pose sent next
        // puts the monkey one metre from its enemy, and the strike takes 10.
        Assert.Equal(100, Fighters[1].Health);
        if (reports) client.Send(Calls.PoseRpc, PoseAt(start + ahead * 2.5f, 2));
        Host.StepFor(0.5f);

        Assert.Equal(healthLeft, Fighters[1].Health);
    }

    [Fact]
    public void A_ram_throws_its_victim_through_the_victims_own_client()
    {
        var (bull, victim) = ServeDuel(Heroes.Bull);
        var start = Fighters[0].Node.Position;
        Fighters[1].Node.Position = start + Vector3.Right * 2;
        // The super must be full before the request, whose second value is true here and false for
        // the monkey's ordinary jump.
        Fighters[0].FillSuper();

        bull.Send(Calls.ThrowRpc, (start + Vector3.Right * 8, true, (byte)0));

        var (to, seconds, _) = Assert.Single(Await(victim, Calls.PulledRpc));
        // The victim stood at 2 m and is sent to 5 m from the bull's start along the ram, over a
        // quarter of a second. The ram's 30 damage leaves 70.
        Assert.InRange(Vector3.Distance(start + Vector3.Right * 5, to), 0, 0.01f);
        Assert.Equal((0.25f, 70f), (seconds, Fighters[1].Health));
    }
}
