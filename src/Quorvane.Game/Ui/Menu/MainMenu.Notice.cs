using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

public sealed partial class MainMenu
{
    private static readonly Vector2 NoticePlace = new(0, 190);
    private static readonly Vector2 NoticeSize = new(1500, 120);

    /// <summary>What the text leaves free inside its plate, across and down.</summary>
    private static readonly Vector2 NoticePadding = new(60, 10);

    /// <summary>The room kept between a moved toast and the buttons beside it.</summary>
    private const float NoticeClearance = 20;

    private UiRect _noticeBack;
    private UiLabel _notice;
    private float _noticeUntil;

    /// <summary>Shows a line over whatever panel is open, for so many real seconds. It replaces an earlier one.</summary>
    public void Notice(string text, float seconds)
    {
        if (!_notice.Exists()) return;
        _notice.Text = text;
        _noticeUntil = Clocks.Unscaled + seconds;
        PlaceNotice();
        ShowInFront(_noticeBack);
    }

    [MemberNotNull(nameof(_noticeBack), nameof(_notice))]
    private void BuildNotice()
    {
        _noticeBack = Ui.MakeSliced("NoticeBack", _root, Anchor.Bottom, NoticePlace, NoticeSize, new(0, 0, 0, 0.75f), Ui.Rounded).Node;
        _notice = Ui.MakeLabel("Notice", _noticeBack, Ui.Center, Vector2.Zero, NoticeSize - NoticePadding, 38, new(1, 0.95f, 0.7f));
        (_notice.Wraps, _notice.IsRichText) = (true, false);
        ShrinkToFit(_notice);
        _noticeBack.SetActive(false);
    }

    /// <summary>
    /// Across the bottom, unless that would hide a button of the open panel: then as wide as its line, in the middle of the widest
    /// stretch of the same band that no button crosses, where a line too long for it wraps.
    /// </summary>
    private void PlaceNotice()
    {
        SetNoticeBox(NoticePlace, NoticeSize);
        var buttons = CurrentPanel?.GetAllInChildren<UiButton>().Select(button => button.Node.ScreenBounds).ToList() ?? [];
        var toast = _noticeBack.ScreenBounds;
        if (!buttons.Any(toast.Overlaps)) return;

        var unitsPerPixel = _root.Width / _root.ScreenBounds.Width;
        var clearance = NoticeClearance / unitsPerPixel;
        var crossing = buttons.Where(button => button.YMax > toast.Y && button.Y < toast.YMax).OrderBy(button => button.X).ToList();
        var (gapStart, gapEnd) = WidestGap(_root.ScreenBounds.X, _root.ScreenBounds.XMax, crossing);
        var room = (gapEnd - gapStart - 2 * clearance) * unitsPerPixel;

        // A band full of buttons leaves no place for a readable line: then it stays where it was.
        if (room < NoticeSize.Y) return;

        var width = Math.Min(Math.Min(NoticeSize.X, _notice.TextWidth + NoticePadding.X), room);
        var centre = ((gapStart + gapEnd) / 2 - _root.ScreenBounds.Center.X) * unitsPerPixel;
        SetNoticeBox(NoticePlace with { X = centre }, NoticeSize with { X = width });
    }

    private static (float Start, float End) WidestGap(float start, float end, List<Rect> crossingInOrder)
    {
        (float Start, float End) widest = (start, start);
        var from = start;
        foreach (var button in crossingInOrder.Append(new Rect(end, 0, 0, 0)))
        {
            if (button.X - from > widest.End - widest.Start) widest = (from, button.X);
            from = MathF.Max(from, button.XMax);
        }

        return widest;
    }

    private void SetNoticeBox(Vector2 place, Vector2 size)
    {
        (_noticeBack.Offset, _noticeBack.Size) = (place, size);
        _notice.Node.Size = size - NoticePadding;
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
