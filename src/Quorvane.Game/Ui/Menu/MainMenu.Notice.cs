using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

public sealed partial class MainMenu
{
    private static readonly Vector2 NoticePlace = new(0, 190);
    private static readonly Vector2 NoticeSize = new(1500, 120);

    /// <summary>What the text leaves free inside its plate, across and down.</summary>
    private static readonly Vector2 NoticePadding = new(60, 10);

    /// <summary>The room kept between a moved toast and whatever it moved away from, and the edges of the screen.</summary>
    private const float NoticeClearance = 20;

    /// <summary>Narrower than this a toast is not moved while a wider place is free further off.</summary>
    private const float NoticeReadableWidth = 520;

    /// <summary>Where no readable place is free, the narrowest that still takes a short line.</summary>
    private const float NoticeNarrowestWidth = 300;

    /// <summary>What a moved toast adds to the height of its text.</summary>
    private const float NoticeFittedPadding = 24;

    /// <summary>Where a toast may go, from the best to the last resort: what it keeps clear of and how narrow it may get.</summary>
    private static readonly (NoticeRespect Respect, float Least)[] NoticeTries =
    [
        (NoticeRespect.Everything, NoticeReadableWidth), (NoticeRespect.Everything, NoticeNarrowestWidth),
        (NoticeRespect.TextAndControls, NoticeNarrowestWidth), (NoticeRespect.FixedTextAndControls, NoticeNarrowestWidth),
    ];

    private UiRect _noticeBack;
    private UiLabel _notice;
    private float _noticeUntil;
    private Vector2 _noticePlacedFor;
    private UiRect? _noticePlacedOver;
    private int _noticeTry;

    /// <summary>What the open panel shows, gathered anew in place at each look: the shown toast looks every frame.</summary>
    private readonly List<Rect> _noticeTaken = [];

    private enum NoticeRespect
    {
        Everything,
        TextAndControls,
        FixedTextAndControls,
    }

    /// <summary>Shows a line over whatever panel is open, for so many real seconds. It replaces an earlier one.</summary>
    public void Notice(string text, float seconds)
    {
        if (!_notice.Exists()) return;
        _notice.Text = text;
        _noticeUntil = Clocks.Unscaled + seconds;
        ShowInFront(_noticeBack);
        PlaceNoticeIfShown();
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
    /// Across the bottom, unless that would cover something of the open panel. Then as wide as its line and as tall as its
    /// wrapped text, where a stretch is free nearest that height: of every text, control and plate, at a readable width and
    /// then at a narrow one; then of every text and control; then of all but a scrolled list, which the player can move.
    /// </summary>
    private void PlaceNotice()
    {
        (_noticePlacedFor, _noticePlacedOver) = (Display.Size, CurrentPanel);
        var canvas = _root.Size;
        var home = Rect.Around(new(canvas.X / 2, NoticePlace.Y), NoticeSize);
        var wanted = Math.Min(NoticeSize.X, _notice.TextWidth + NoticePadding.X);
        for (_noticeTry = 0; _noticeTry < NoticeTries.Length; _noticeTry++)
        {
            var (respect, least) = NoticeTries[_noticeTry];
            var taken = TakenPlaces(canvas, respect);
            if (!Crosses(taken, home)) break;
            if (FreeBox(canvas, taken, wanted, Math.Min(wanted, least)) is not { } box) continue;

            SetNoticeBox(new(box.Center.X - canvas.X / 2, box.Center.Y), box.Size);
            return;
        }

        _noticeTry = Math.Min(_noticeTry, NoticeTries.Length - 1);
        SetNoticeBox(NoticePlace, NoticeSize);
    }

    /// <summary>
    /// The free box nearest the toast's own height, standing on the bottom margin or on something, or hanging from the top margin
    /// or under something: the widest stretch of its band up to the wanted width, if not narrower than the least.
    /// </summary>
    private Rect? FreeBox(Vector2 canvas, List<Rect> taken, float wanted, float least)
    {
        var half = NoticeSize.Y / 2;
        var floors = taken.Select(place => place.YMax).Append(NoticeClearance).Append(NoticePlace.Y - half)
            .Select(y => (Edge: y, Up: true));
        var ceilings = taken.Select(place => place.Y).Append(canvas.Y - NoticeClearance).Select(y => (Edge: y, Up: false));
        var oneLine = _notice.Font.LineHeight * _notice.FontSize + NoticeFittedPadding;
        foreach (var (edge, up) in floors.Concat(ceilings).OrderBy(side => MathF.Abs(side.Edge + (side.Up ? half : -half) - NoticePlace.Y)))
        {
            // A narrower stretch wraps the line once more, which takes a taller band: grown until the text fits its band.
            for (var height = oneLine; ;)
            {
                var band = new Rect(0, up ? edge : edge - height, canvas.X, height);
                if (band.Y < NoticeClearance - 0.01f || band.YMax > canvas.Y - NoticeClearance + 0.01f) break;
                var stretch = WidestStretch(canvas, taken, band, wanted);
                if (stretch.Width < least) break;

                var needed = NoticeHeightFor(stretch.Width);
                if (needed <= height + 0.01f) return stretch with { Y = up ? edge : edge - needed, Height = needed };
                height = needed;
            }
        }

        return null;
    }

    /// <summary>The widest stretch of the band up to the wanted width that nothing taken crosses, nearest the middle among equals.</summary>
    private static Rect WidestStretch(Vector2 canvas, List<Rect> taken, Rect band, float wanted)
    {
        var crossing = taken.Where(place => place.YMax > band.Y && place.Y < band.YMax).OrderBy(place => place.X);
        var middle = canvas.X / 2;
        var best = default(Rect);
        var from = NoticeClearance;
        foreach (var place in crossing.Append(new Rect(canvas.X - NoticeClearance, band.Y, 0, band.Height)))
        {
            var (start, end) = (from, place.X);
            from = MathF.Max(from, place.XMax);
            var width = MathF.Min(wanted, end - start);
            if (width <= 0) continue;
            var centre = Scalar.Clamp(middle, start + width / 2, end - width / 2);
            if (width > best.Width || (width == best.Width && MathF.Abs(centre - middle) < MathF.Abs(best.Center.X - middle)))
                best = new Rect(centre - width / 2, band.Y, width, band.Height);
        }

        return best;
    }

    /// <summary>How tall a toast of that width must be for its text, wrapped and shrunk as it would be shown.</summary>
    private float NoticeHeightFor(float width)
    {
        _notice.Node.Size = new(width - NoticePadding.X, NoticeSize.Y - NoticePadding.Y);
        return MathF.Min(_notice.TextHeight + NoticeFittedPadding, NoticeSize.Y);
    }

    /// <summary>
    /// What the open panel shows that the toast respects, in canvas units from the lower left, grown by the clearance. The list is
    /// the same at each call, filled anew.
    /// </summary>
    private List<Rect> TakenPlaces(Vector2 canvas, NoticeRespect respect)
    {
        var taken = _noticeTaken;
        taken.Clear();
        if (CurrentPanel is not { IsActive: true } panel) return taken;

        var screen = _root.ScreenBounds;
        var unitsPerPixel = canvas.X / screen.Width;
        Collect(panel, new Rect(Vector2.Zero, canvas));
        return taken;

        void Collect(SceneObject node, Rect seen)
        {
            var children = node.Children;
            for (var index = 0; index < children.Count; index++)
            {
                var child = children[index];
                if (!child.IsActive || child is not UiRect rect || child.Get<UiGroup>() is { Enabled: true, Alpha: <= 0 }) continue;
                var clips = child.Get<UiClip>() is { Enabled: true };
                if (clips && respect == NoticeRespect.FixedTextAndControls) continue;

                var bounds = rect.ScreenBounds;
                var place = new Rect((bounds.Min - screen.Min) * unitsPerPixel, bounds.Size * unitsPerPixel).Intersection(seen);
                if (place.Width <= 0 || place.Height <= 0) continue;
                if (Respects(rect, respect) && !Covers(place, canvas)) taken.Add(place.Grown(NoticeClearance));
                Collect(child, clips ? place : seen);
            }
        }
    }

    /// <summary>A control or a text; or, respecting everything, also a picture that can be seen.</summary>
    private static bool Respects(UiRect rect, NoticeRespect respect) =>
        rect.Get<UiControl>() is { Enabled: true } || rect.Get<UiGraphic>() switch
        {
            UiLabel { Enabled: true } label => label.Text.Length > 0 && label.Color.A > 0,
            { Enabled: true } graphic => respect == NoticeRespect.Everything && graphic.Color.A > 0,
            _ => false,
        };

    /// <summary>A backdrop over the whole screen, such as a panel's shade, hides nothing that the toast could.</summary>
    private static bool Covers(Rect place, Vector2 canvas) => place.Width >= canvas.X - 1 && place.Height >= canvas.Y - 1;

    /// <summary>A shown toast is placed again when the window changes, another panel opens or something comes to lie under it.</summary>
    private void FollowScreen()
    {
        if (!_noticeBack.IsActiveSelf) return;
        var canvas = _root.Size;
        var box = Rect.Around(new(canvas.X / 2 + _noticeBack.Offset.X, _noticeBack.Offset.Y), _noticeBack.Size).Grown(-1);
        var moved = Display.Size != _noticePlacedFor || CurrentPanel != _noticePlacedOver;
        if (moved || Crosses(TakenPlaces(canvas, NoticeTries[_noticeTry].Respect), box)) PlaceNotice();
    }

    private static bool Crosses(List<Rect> taken, Rect box)
    {
        foreach (var place in taken)
            if (place.Overlaps(box)) return true;
        return false;
    }

    /// <summary>At once, and again in the next frame, when the panel has been filled in and laid out for the window.</summary>
    private void PlaceNoticeIfShown()
    {
        if (!_noticeBack.Exists() || !_noticeBack.IsActiveSelf) return;
        PlaceNotice();
        _noticePlacedOver = null;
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
