using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

/// <summary>A test that clicks around from the main screen, without models or sound and with every server faked.</summary>
public abstract class MenuTest : LobbyTest
{
    /// <param name="beforeStart">What the data folder holds when the game starts, made in a test's fresh folder.</param>
    protected MenuTest(Action? beforeStart = null)
    {
        beforeStart?.Invoke();
        UpdateChecker.Transport = Feed;
        NetServer.Headless = true;
        Host.Start(GameStartup.Create());
        Host.Step();
        Match = MatchManager.Instance ?? throw new InvalidOperationException("The game did not start.");
        Menu = Match.Menu ?? throw new InvalidOperationException("The game has no menu.");
    }

    protected MatchManager Match { get; }

    protected MainMenu Menu { get; }

    /// <summary>The update server. The check that the menu made on opening is waiting there.</summary>
    protected FakeRoomService Feed { get; } = new();

    protected static string TextOf(string widget) => ScriptedInput.FindWidget(widget).Require<UiLabel>().Text;

    protected static bool IsShown(string widget) => World.Objects.Any(node => node.IsActive && $"/{node}".EndsWith($"/{widget}"));

    protected static bool IsEnabled(string button) => ScriptedInput.FindWidget(button).Require<UiButton>().IsInteractable;

    protected void Click(params string[] widgets)
    {
        foreach (var widget in widgets)
        {
            Host.Click(widget);
            Host.Step(4);
        }
    }

    protected void Escape() => Host.TapKey(Key.Escape);

    protected void AnnounceBuild(int build) => Do(() => Feed.Answer(200, Feeds.Offering(build)));

    protected void Seat(RoomView room) => Do(() => NetLobby.RosterUpdated(room));

    /// <summary>Creates a room of two against two from the main screen, up to the moment before its roster arrives.</summary>
    protected void CreateRoom(string visibility = "Card_Open")
    {
        Click("FriendButton", "CreateRoom", "Mode_duo", "Level_meadow", visibility);
        Answer(200, $$"""{"code":"ABC234","port":7801,"hostKey":"{{new string('a', 32)}}"}""");
        Answer(200, FakeRoomService.Room());
    }
}
