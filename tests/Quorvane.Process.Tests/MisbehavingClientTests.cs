using System.Net;
using System.Net.Sockets;

namespace Quorvane.Process.Tests;

public sealed class MisbehavingClientTests
{
    [Fact]
    public void A_killed_host_is_replaced_by_a_bot_and_the_other_player_finishes_and_may_restart()
    {
        using var match = new PlayedMatch("duo", "meadow", overBadLines: false, "penguin", "snake");
        var (host, guest) = (match.Clients[0], match.Clients[1]);

        host.Process.Kill();
        match.Clients.Remove(host);
        match.Stage.Until(() => guest.State.IsHost);

        Assert.Contains(guest.Texts(), text => text.EndsWith(" отключился — за него играет бот"));
        var checksBefore = match.Agreed.Count;
        Assert.True(match.AssertAgreement().Fighters[host.State.Slot].IsBot);
        match.PlayToTheEnd();

        // Only a brain can take the fighter away from its spawn point, in this round or a later one.
        var orphan = match.Agreed.Skip(checksBefore).Select(seen => seen.Fighters[host.State.Slot]).ToList();
        Assert.Contains(orphan, later => later.DistanceTo(orphan[0]) > 8);

        guest.Click("RestartButton");
        match.Stage.Until(() => guest.State is { IsFighting: true, Round: 1 });
        match.Stage.AssertNothingFailed();
    }

    [Fact]
    public void Garbage_from_a_stranger_and_from_a_players_address_leaves_the_other_player_in_the_match()
    {
        using var match = new PlayedMatch("ffa5", "forest", overBadLines: true, "giraffe", "skunk");
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var dice = new Random(1);

        // The impostor's own link may well break; that is its own business.
        match.Clients.RemoveAt(1);
        for (var tick = 0; tick < 300; tick++)
        {
            for (var count = 0; count < 20; count++)
            {
                stranger.Send(Garbage(dice), new IPEndPoint(IPAddress.Loopback, match.Port));
                match.Stage.Lines[1].Forge(Garbage(dice));
            }

            match.Stage.Tick();
        }

        Assert.False(match.AssertAgreement().Fighters[match.Clients[0].State.Slot].IsBot);
        match.Stage.AssertNothingFailed();
    }

    /// <summary>Mostly short and mostly zeros, since such bytes get furthest into a parser. Empty ones occur too.</summary>
    private static byte[] Garbage(Random dice)
    {
        var bytes = new byte[dice.Next(dice.Next(4) == 0 ? 1500 : 24)];
        dice.NextBytes(bytes);
        for (var i = 1; i < bytes.Length; i++)
            if (dice.Next(3) > 0) bytes[i] = 0;
        return bytes;
    }
}
