/*
 * Checks where things lie on screen in windows of many shapes: that no text or button is cut off,
 * and that notices cover nothing the player needs. Tests walk through the panels by clicks and run
 * one of the assertions at the bottom after each step. Those compare screen bounds, so sizes given
 * in canvas units are scaled first. The notice tests share the tables of notices and window
 * shapes, and an entry added there is tested without further changes.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class MenuLayoutTests : MenuTest
{
    /// <summary>Canvas units that a notice keeps free around itself.</summary>
    private const float NoticeMargin = 10;

    /// <summary>
    /// Clicks that start and end on the main screen. Each one needs the panel that the one before
    /// it opened, so a step cannot be moved or dropped alone.
    /// </summary>
    private const string Walk = "SettingsButton Back PlayButton Mode_ffa10 Squad_ffatrio No Back Mode_ffa10 Squad_ffaduo Yes "
        + "OpenRooms Back JoinRoom Back CreateRoom Level_meadow Card_Open Back Back";

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1440, 900)]
    [InlineData(1024, 768)]
    public void No_button_or_text_leaves_the_window_and_no_paragraph_loses_a_line(int width, int height)
    {
        Display.Resize(width, height);

        foreach (var widget in Walk.Split(' '))
        {
            Click(widget);
            AssertNothingIsCutOff();
        }
    }

    [Fact]
    public void Every_heros_page_and_wardrobe_shows_all_of_its_texts()
    {
        // The smallest window of the tables, where long texts have the least room.
        Display.Resize(1024, 768);

        foreach (var hero in Heroes.All)
        {
            // Opened directly by hero, so the walk does not depend on where a card stands in the
            // collection's scrolled list.
            Do(() => Menu.OpenHeroPage(hero));
            AssertNothingIsCutOff();
            foreach (var widget in (string[])["Ability0", "Ability1", "Ability2", "MoreSkins", "Tab0", "Tab3"])
            {
                Click(widget);
                AssertNothingIsCutOff();
            }
        }
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1440, 900)]
    [InlineData(1200, 900)]
    [InlineData(2100, 900)]
    public void A_toast_hides_no_button_of_the_screen_that_it_shows_over(int width, int height)
    {
        Display.Resize(width, height);
        AssertTheToastHidesNoButton(() => Menu.Notice("Не удалось начать матч — попробуй ещё раз", 5));

        // Only 3 cups are left, so that the main action below answers with a toast instead of a
        // purchase.
        Do(() => CupBank.Spend(CupBank.Total - 3));
        Do(() => Menu.OpenHeroPage(Heroes.Hamster));
        Click("Look3");
        AssertTheToastHidesNoButton(() => Click("MainAction"));

        Do(() => Menu.OpenUpdate(forOnline: false));
        AssertTheToastHidesNoButton(() => Menu.Notice("Адрес обновления не прошёл проверку — не открываю.", 5));
    }

    /// <summary>
    /// Only quoted in the notices and never opened. Its length counts, because a longer text takes
    /// more room on the screen.
    /// </summary>
    private const string Folder = "/home/player/.local/share/Quorvane";

    /// <summary>Every notice the menu can show, each with the screens where it can come: the purchase ones on a hero's page and wardrobe.</summary>
    private static readonly (string Text, bool OnlyWhereSkinsAreBought)[] Notices =
    [
        ("Не удалось начать матч — попробуй ещё раз", false),
        ("Адрес обновления не прошёл проверку — не открываю.", false),
        (StorageNotices.Unreadable($"{Folder}/preferences.json.damaged-1"), false),
        (StorageNotices.NotReadYet(Folder), false),
        (StorageNotices.AnotherUsersLink($"{Folder}/preferences.json"), false),
        .. Enum.GetValues<MissingProgress.Kind>().Select(why => (StorageNotices.Missing(new(why, "/media/player/Sync/Quorvane/preferences.json",
            $"{Folder}/preferences.json", $"{Folder}/preferences.json.linked")), false)),
        (StorageNotices.CannotSave(Folder), false),
        (StorageNotices.OthersFolder(new(Folder, "root", "player")), false),
        (StorageNotices.AnotherCopySaving, false),
        ("Не хватает 7 кубков — кубки дают за онлайн-матчи («С другом»)", true),
        (StorageNotices.PurchaseWhileAnotherCopySaves, true),
        (StorageNotices.PurchaseCannotSave(Folder), true),
        (StorageNotices.PurchaseInOthersFolder(new(Folder, "root", "player")), true),
    ];

    /// <summary>16:9, 16:10, 4:3 and 21:9 at two sizes each, and a small 16:10 laptop.</summary>
    private static readonly (int Width, int Height)[] Shapes =
    [
        (1600, 900), (1920, 1080), (1440, 900), (1920, 1200), (1280, 800), (1200, 900), (1024, 768), (2100, 900), (2560, 1080),
    ];

    /// <summary>
    /// Pairs each window with each notice: 9 shapes times 12 fixed notices plus one for each kind
    /// of missing progress, so a new kind brings 9 more cases. xUnit's MemberData needs it to be
    /// public and static.
    /// </summary>
    public static TheoryData<int, int, string, bool> ShapesAndNotices
    {
        get
        {
            var cases = new TheoryData<int, int, string, bool>();
            foreach (var (width, height) in Shapes)
                foreach (var (text, onlyWhereSkinsAreBought) in Notices) cases.Add(width, height, text, onlyWhereSkinsAreBought);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(ShapesAndNotices))]
    public void A_notice_clears_every_text_and_control_of_each_screen_opened_while_it_shows(
        int width, int height, string text, bool onlyWhereSkinsAreBought)
    {
        Display.Resize(width, height);
        // A purchase notice has to be raised on a page where something is bought, and the main
        // screens are left out for it further down.
        if (onlyWhereSkinsAreBought) Do(() => Menu.OpenHeroPage(Heroes.Hamster));
        // 1000 s outlast all the clicks below, so one and the same notice has to make way for each
        // screen in turn.
        Do(() => Menu.Notice(text, 1000));
        AssertTheNoticeHidesNothing();

        if (!onlyWhereSkinsAreBought)
        {
            foreach (var widget in $"HeroesButton Back SkinsButton Tab3 Back {Walk}".Split(' '))
            {
                Click(widget);
                AssertTheNoticeHidesNothing();
            }
        }

        // Heroes have from two to five looks, and the row of their cards is as long.
        foreach (var hero in Heroes.All)
        {
            Do(() => Menu.OpenHeroPage(hero));
            AssertTheNoticeHidesNothing();
            // The last card reaches farthest along the row, so it is the one to try; its number
            // differs from hero to hero.
            var lastLook = Enumerable.Range(0, MainMenu.PageMaxLooks).Last(look => IsShown($"Look{look}"));
            foreach (var widget in (string[])[$"Look{lastLook}", "Ability2"])
            {
                Click(widget);
                AssertTheNoticeHidesNothing();
            }
        }

        // Goes on from the page of the last hero in the loop, whose MoreSkins button opens the
        // wardrobe.
        foreach (var widget in (string[])["MoreSkins", "Card3", "Tab0", "Card2"])
        {
            Click(widget);
            AssertTheNoticeHidesNothing();
        }

        if (!onlyWhereSkinsAreBought)
        {
            // A newer build number gives the update screen something to offer.
            AnnounceBuild(BuildInfo.Number + 1);
            Do(() => Menu.OpenUpdate(forOnline: false));
            AssertTheNoticeHidesNothing();
        }

        // Had a click raised a notice of its own, the checks after it would have measured another
        // text.
        Assert.Equal(text, TextOf("Notice"));
    }

    [Fact]
    public void A_shown_notice_moves_with_the_window_on_every_screen()
    {
        Action[] whereSkinsAreBought = [() => Menu.OpenHeroPage(Heroes.Hamster), () => Menu.OpenSkinsFor(Heroes.All[^1])];
        Action[] everywhere = [Menu.OpenMain, .. whereSkinsAreBought, () => Menu.OpenUpdate(false)];
        foreach (var (text, onlyWhereSkinsAreBought) in Notices)
        {
            foreach (var open in onlyWhereSkinsAreBought ? whereSkinsAreBought : everywhere)
            {
                // Shown in each window in turn: a place found for a 4:3 or a 21:9 window hides something in most others.
                foreach (var shownIn in Shapes)
                {
                    Resize(shownIn);
                    Do(open);
                    Do(() => Menu.Notice(text, 1000));
                    // The window goes through all 9 shapes and then back to the one the notice was
                    // shown in, which makes 10 checks for each start.
                    foreach (var shape in Shapes.Append(shownIn))
                    {
                        Resize(shape);
                        AssertTheNoticeHidesNothing();
                    }
                }
            }
        }

        void Resize((int Width, int Height) shape)
        {
            Display.Resize(shape.Width, shape.Height);
            // The new size is laid out, and the notice moved, in a frame; without it the old
            // places would be measured.
            Host.Step();
        }
    }

    [Fact]
    public void A_shown_notice_looks_over_its_screen_every_frame_without_making_garbage()
    {
        Display.Resize(1440, 900);
        Do(() => Menu.OpenHeroPage(Heroes.Hamster));
        // Taken on the same page before the notice shows, so that what the page itself allocates
        // is not blamed on the notice.
        var hidden = BytesMadeInAFrame();
        Do(() => Menu.Notice(StorageNotices.AnotherCopySaving, 1000));
        var shown = BytesMadeInAFrame();

        // Before, each look gathered the page's places afresh: some 5 KB a frame on this page.
        Assert.True(shown < hidden + 1024, $"{shown} bytes a frame with the notice, {hidden} without");
    }

    /// <summary>
    /// Average bytes allocated per frame on this thread. The first 30 frames are not counted, which
    /// keeps out what is allocated once after a change; the next 100 even out single peaks.
    /// </summary>
    private long BytesMadeInAFrame()
    {
        Host.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(100);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
    }

    /// <summary>The shown toast, with room to spare, misses every text and control that can be seen on the open panel.</summary>
    private void AssertTheNoticeHidesNothing()
    {
        var toast = ScriptedInput.FindWidget("NoticeBack");
        Assert.True(toast.IsActive);
        var window = new Rect(Vector2.Zero, Display.Size);
        // One pixel is taken off the far corner, so a toast that ends exactly at the window's edge
        // still counts as inside.
        Assert.True(window.Contains(toast.ScreenBounds.Min) && window.Contains(toast.ScreenBounds.Max - Vector2.One), $"{toast.ScreenBounds}");

        var panel = Menu.CurrentPanel ?? throw new InvalidOperationException("No panel is open.");
        // The margin is in canvas units and the bounds in pixels: at a scale of 2, the 10 units
        // become 20 pixels on each side.
        var near = toast.ScreenBounds.Grown(NoticeMargin * Canvas.Scale);
        var shown = panel.GetAllInChildren<UiControl>().Select(control => control.Node)
            .Concat(panel.GetAllInChildren<UiLabel>().Where(label => label.Text.Length > 0).Select(label => label.Node));
        // Without this, a panel that yields no widgets would pass with nothing compared.
        Assert.NotEmpty(shown);
        // The collection's grid fills its screen: there the notice may lie over the grid, which the player scrolls from under it.
        var overList = panel.Name == "Heroes";
        var hidden = shown.Where(rect => !(overList && rect.GetInParents<UiClip>() is not null))
            .Where(rect => SeenPart(rect) is { Width: > 0, Height: > 0 } seen && seen.Overlaps(near))
            .Select(rect => $"{rect} {rect.ScreenBounds}").ToList();
        Assert.True(hidden.Count == 0, $"Under the notice at {toast.ScreenBounds}: {string.Join(", ", hidden)}");
    }

    /// <summary>The part of a widget that the scrolled views above it let through.</summary>
    private static Rect SeenPart(UiRect rect)
    {
        var seen = rect.ScreenBounds;
        // Climbs to the top and cuts the bounds by each clipping ancestor, so nested views all
        // count. A card from 0 to 100 in a view that starts at 70 keeps a height of 30. The
        // widget's own clip is not applied, as the climb starts at its parent.
        for (var node = rect.Parent; node is UiRect parent; node = parent.Parent)
            if (parent.Get<UiClip>() is not null) seen = seen.Intersection(parent.ScreenBounds);
        return seen;
    }

    /// <summary>
    /// Narrower than the check for notices: it looks at active buttons only and asks for no margin,
    /// so a toast may touch texts or lie close to a button.
    /// </summary>
    private void AssertTheToastHidesNoButton(Action showToast)
    {
        Do(showToast);
        var toast = ScriptedInput.FindWidget("NoticeBack");
        Assert.True(toast.IsActive);
        var panel = Menu.CurrentPanel ?? throw new InvalidOperationException("No panel is open.");
        var hidden = panel.GetAllInChildren<UiButton>()
            .Where(button => button.Node.IsActive && button.Node.ScreenBounds.Overlaps(toast.ScreenBounds))
            .Select(button => $"{button.Node}");
        Assert.Empty(hidden);
    }

    private void AssertNothingIsCutOff()
    {
        // One pixel of slack, so that a widget flush with the edge does not fail through rounding.
        var window = new Rect(Vector2.Zero, Display.Size).Grown(1);
        var labels = Menu.Node.GetAllInChildren<UiLabel>();
        var widgets = labels.Select(label => label.Node)
            .Concat(Menu.Node.GetAllInChildren<UiButton>().Select(button => button.Node))
            .Where(rect => rect.GetInParents<ScrollView>() is null);
        Assert.DoesNotContain(widgets, rect => !window.Contains(rect.ScreenBounds.Min) || !window.Contains(rect.ScreenBounds.Max));
        // Here labels in scrolled views count as well: a text taller than its box loses lines
        // wherever it stands. The 0.1 absorbs rounding.
        Assert.DoesNotContain(labels, label => label.Truncates && label.TextHeight > label.Node.Height + 0.1f);
    }
}
