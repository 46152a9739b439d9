namespace Quorvane.Game.Tests;

/// <summary>The server's bots fight, and a client is then told all that a bystander heard.</summary>
public class BotMatchTests : OnlineTest
{
    [Fact]
    public void A_client_agrees_with_the_server_on_a_whole_survival_of_bots()
    {
        var bystander = Serve(Modes.SurvivalTrio, Heroes.Raccoon)[0];
        for (var second = 1; second < 400 && !Match.OnlineMatchOver; second++)
        {
            bystander.Send(Calls.PoseRpc, PoseAt(Fighters[0].Node.Position, second));
            Host.StepFor(1);
        }

        // The last bombs land; then time stands still while the last news arrives, or a chest might come back meanwhile.
        Host.StepFor(3);
        Clocks.TimeScale = 0;
        Await(bystander, Calls.SurvivalEndRpc);
        Host.Step(5);
        var (field, places) = (DescribeField(), Match.Places.ToArray());
        Clocks.TimeScale = 1;
        Assert.All(bystander.Heard(Calls.StateRpc).SelectMany(batch => batch.States ?? []), state => Assert.True(NetSanity.IsSane(state)));
        Assert.NotEmpty(bystander.Heard(Calls.ShopBoughtRpc));

        Replay(JoinRoom(), bystander.Recording);
        Assert.Equal(field, DescribeField());
        Assert.Equal(places, Match.Places);
    }
}
