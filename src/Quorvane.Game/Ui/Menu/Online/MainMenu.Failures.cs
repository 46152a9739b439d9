using Quorvane.Engine.Ui;

namespace Quorvane;

// What the room, list and code panels offer after a failure: another try or, when the server wants a newer build, the update.
public sealed partial class MainMenu
{
    /// <summary>The lobby's status while it tells of a failure, else nothing.</summary>
    private static string LobbyFailure => NetLobby.Current == NetLobby.Phase.Failed ? NetLobby.Status : "";

    private static void ShowUpdateInsteadOfRetry(UiButton update, UiButton retry, string status)
    {
        var isOutdated = UpdateRules.IsVersionRefusal(status);
        update.Node.SetActive(isOutdated);
        retry.Node.SetActive(NetLobby.CanRetry && !isOutdated);
    }

    private static UiButton RetryButton(UiRect panel, Vector2 anchor, Vector2 position, Vector2 size, int fontSize) =>
        Hidden(ActionButton("Retry", panel, anchor, position, size, RoomOrange, "ПОВТОРИТЬ", fontSize, NetLobby.RetryLast));

    private UiButton UpdateButton(UiRect panel, Vector2 anchor, Vector2 position, Vector2 size, int fontSize) =>
        Hidden(ActionButton("Update", panel, anchor, position, size, RoomOrange, UpdateTexts.BannerAction, fontSize, LeaveForUpdate));

    private void LeaveForUpdate()
    {
        NetLobby.LeaveIfStale();
        NetLobby.Dismiss();
        UpdateChecker.CheckSoon(force: true);
        OpenUpdate(forOnline: true);
    }
}
