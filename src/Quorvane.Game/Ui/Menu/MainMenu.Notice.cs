using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

public sealed partial class MainMenu
{
    private UiRect _noticeBack;
    private UiLabel _notice;
    private float _noticeUntil;

    /// <summary>Shows a line over whatever panel is open, for so many real seconds. It replaces an earlier one.</summary>
    public void Notice(string text, float seconds)
    {
        if (!_notice.Exists()) return;
        _notice.Text = text;
        _noticeUntil = Clocks.Unscaled + seconds;
        ShowInFront(_noticeBack);
    }

    [MemberNotNull(nameof(_noticeBack), nameof(_notice))]
    private void BuildNotice()
    {
        _noticeBack = Ui.MakeSliced("NoticeBack", _root, Anchor.Bottom, new(0, 190), new(1500, 120), new(0, 0, 0, 0.75f), Ui.Rounded).Node;
        _notice = Ui.MakeLabel("Notice", _noticeBack, Ui.Center, Vector2.Zero, new(1440, 110), 38, new(1, 0.95f, 0.7f));
        (_notice.Wraps, _notice.IsRichText) = (true, false);
        ShrinkToFit(_notice);
        _noticeBack.SetActive(false);
    }

    private void HideNoticeWhenDue()
    {
        if (_noticeBack.IsActiveSelf && Clocks.Unscaled > _noticeUntil) _noticeBack.SetActive(false);
    }

    /// <summary>Trouble with the stored progress is told once each, after whatever notice is showing.</summary>
    private void TellStorageTrouble()
    {
        if (!_noticeBack.IsActiveSelf && StorageNotices.Next() is { } text) Notice(text, StorageNotices.Seconds);
    }
}
