using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class MenuLayoutTests : MenuTest
{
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
        Display.Resize(1024, 768);

        foreach (var hero in Heroes.All)
        {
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

        Do(() => CupBank.Spend(CupBank.Total - 3));
        Do(() => Menu.OpenHeroPage(Heroes.Hamster));
        Click("Look3");
        AssertTheToastHidesNoButton(() => Click("MainAction"));

        Do(() => Menu.OpenUpdate(forOnline: false));
        AssertTheToastHidesNoButton(() => Menu.Notice("Адрес обновления не прошёл проверку — не открываю.", 5));
    }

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
        var window = new Rect(Vector2.Zero, Display.Size).Grown(1);
        var labels = Menu.Node.GetAllInChildren<UiLabel>();
        var widgets = labels.Select(label => label.Node)
            .Concat(Menu.Node.GetAllInChildren<UiButton>().Select(button => button.Node))
            .Where(rect => rect.GetInParents<ScrollView>() is null);
        Assert.DoesNotContain(widgets, rect => !window.Contains(rect.ScreenBounds.Min) || !window.Contains(rect.ScreenBounds.Max));
        Assert.DoesNotContain(labels, label => label.Truncates && label.TextHeight > label.Node.Height + 0.1f);
    }
}
