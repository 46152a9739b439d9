namespace Quorvane.Game.Tests;

/// <summary>A test of the client's lobby, with the room service and the connection faked.</summary>
public abstract class LobbyTest : GameTest
{
    protected LobbyTest()
    {
        Host.Dt = 0.05f;
        RoomsClient.Transport = Service;
        NetLobby.LinkFactory = () =>
        {
            Links.Add(new FakeLink());
            return Links[^1];
        };
    }

    protected FakeRoomService Service { get; } = new();

    protected List<FakeLink> Links { get; } = [];

    protected static (NetLobby.Phase, string) Shown => (NetLobby.Current, NetLobby.Status);

    /// <summary>Runs a command as the menu would, and the frames in which its steps resume.</summary>
    protected void Do(Action command)
    {
        Host.Run(command);
        Host.Step(4);
    }

    protected void Answer(long status, string body = "") => Do(() => Service.Answer(status, body));
}
