/*
 * Sets the pilot's fields directly, steps the host, and judges it by the requests that reach the
 * server and by the log.
 */
namespace Quorvane.Game.Tests;

/// <summary>The pilot with a real match object, against a scripted server.</summary>
public class AutoPilotOnTheWireTests : OnlineTest
{
    [Fact]
    public void The_pilot_asks_for_alternating_sides_as_often_as_it_is_told()
    {
        var server = JoinRoom();
        var pilot = AddPilot();
        (pilot.wantTeam, pilot.teamSpam, pilot.teamAfter) = (1, 5, 0);

        // Five asks have to fit into this one second, starting with the wanted side, 1, and
        // switching each time.
        Host.StepFor(1);

        Assert.Equal([1, 0, 1, 0, 1], Await(server, Calls.SetTeamRpc, count: 5).Select(ask => (int)ask));
    }

    [Fact]
    public void A_bee_perches_on_a_low_wall_and_its_flight_is_logged()
    {
        JoinDuel(mine: Heroes.Bee);
        var bee = Fighters[0];
        var pilot = AddPilot();
        (pilot.autoplay, pilot.perch) = (true, true);

        Host.Run(() => bee.StartFlight(6));
        Assert.True(Host.StepUntil(() => Logged("Пчёлка над стенкой")));
        Assert.True(Host.StepUntil(() => Logged("[NET][BEE] слот 0 (bee, я): села")));

        // Take-off comes before the landing awaited above, so its line must be in the log by now.
        Assert.True(Logged("[NET][BEE] слот 0 (bee, я): взлетела"));
    }

    // Added bare: the room is joined already.
    private static NetAutoPilot AddPilot() => new SceneObject("Pilot").Add<NetAutoPilot>();
}
