/*
 * Takes a room code by typing or from the clipboard and hands it to the lobby. OpenJoin resets the
 * panel, the field's Changed event keeps the join button in step with the text, and
 * RefreshJoinPanel does the same for the lobby's state. Nothing here waits for the result of
 * joining: RefreshOnline moves on to the room panel once the lobby reports it.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// Entering a friend's room by a typed or pasted code.
public sealed partial class MainMenu
{
    /// <summary>Room for a server's address with its port.</summary>
    private const int MaxCodeChars = 24;

    private UiRect _joinPanel;
    private TextField _codeField;
    private UiLabel _joinStatus;
    private UiButton _joinButton, _retryJoin, _updateJoin;

    public void OpenJoin()
    {
        NetLobby.Dismiss();
        // A code tells nothing about whether the room is listed, so what an earlier room left here
        // must go.
        _roomOpen = null;
        _codeField.Text = "";
        Open(_joinPanel, model: false);

        // Also takes away the buttons that an earlier failure left here.
        RefreshJoinPanel();
        _codeField.Focus();
    }

    private void PasteCode()
    {
        var code = JoinCodes.FromText(Clipboard.Text);
        // Replaces what was typed even when the clipboard holds no code. The field is then empty
        // and the status says why.
        _codeField.Text = code;
        _joinStatus.Text = code.Length > 0 ? "" : "В буфере обмена нет кода — скопируй его из сообщения друга";
    }

    /// <summary>
    /// Checks nothing itself, because RefreshJoinButton enables the button for a valid code alone.
    /// </summary>
    private void JoinTyped() => NetLobby.Join(_codeField.Text);

    private void RefreshJoinPanel()
    {
        // Lobby changes arrive whichever panel is shown, and the others must not be touched.
        if (CurrentPanel != _joinPanel) return;
        _joinStatus.Text = NetLobby.Status;
        RefreshJoinButton();
        ShowUpdateInsteadOfRetry(_updateJoin, _retryJoin, LobbyFailure);
    }

    /// <summary>
    /// Depends on both the text and the lobby, so it is called when either changes.
    /// </summary>
    private void RefreshJoinButton() => _joinButton.IsInteractable = MayJoin && JoinCodes.IsValid(_codeField.Text);

    [MemberNotNull(nameof(_joinPanel), nameof(_codeField), nameof(_joinButton), nameof(_joinStatus))]
    [MemberNotNull(nameof(_retryJoin), nameof(_updateJoin))]
    private void BuildJoin()
    {
        _joinPanel = Panel("Join");
        BuildHeader(_joinPanel, "ВОЙТИ ПО КОДУ", LeaveToHub, 900);
        _codeField = MakeCodeField(_joinPanel);
        _codeField.Changed += _ => RefreshJoinButton();

        ActionButton("Paste", _joinPanel, Anchor.Top, new(-280, -400), new(480, 120), MenuBlue, "ВСТАВИТЬ", 48, PasteCode);
        _joinButton = Solid(ActionButton("Join", _joinPanel, Anchor.Top, new(280, -400), new(480, 120), RoomGreen, "ВОЙТИ", 52, JoinTyped));
        _joinButton.IsInteractable = false;
        _joinStatus = Paragraph("Status", _joinPanel, Anchor.Top, new(0, -540), new(1300, 120), 32, align: TextAlign.Top);

        // Retry and update can share one place because ShowUpdateInsteadOfRetry never shows both.
        var (place, size) = (new Vector2(0, -680), new Vector2(420, 100));
        _retryJoin = RetryButton(_joinPanel, Anchor.Top, place, size, 44);
        _updateJoin = UpdateButton(_joinPanel, Anchor.Top, place, size, 44);
        VersionLabel(_joinPanel);
    }

    /// <summary>Whatever gets in passes the filter, so the field always holds a normalised code.</summary>
    private static TextField MakeCodeField(UiRect panel)
    {
        var face = FramedPlate("Field", panel, Anchor.Top, new(0, -240), new(900, 120), new(0.98f, 0.96f, 0.92f), Gold, out _);
        face.CatchesPointer = true;
        var text = HeavyLabel("Text", face.Node, Ui.Center, OnCandy, new(860, 120), 72, color: Ink);
        var placeholder = Ui.MakeLabel("Placeholder", face.Node, Ui.Center, OnCandy, new(860, 120), 36, new(0.5f, 0.48f, 0.45f));
        placeholder.Text = "код из 6 знаков";
        Ui.RemoveOutline(text);
        Ui.RemoveOutline(placeholder);
        // A character that MapChar has no match for is turned into '\0'.
        var field = new TextField(text, placeholder) { MaxLength = MaxCodeChars, Filter = typed => JoinCodes.MapChar(typed) ?? '\0' };
        return face.Node.Add(field);
    }
}
