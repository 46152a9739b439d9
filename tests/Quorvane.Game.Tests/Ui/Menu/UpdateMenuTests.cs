/*
 * Checks how news of a newer build reaches the menu: the banner, the update screen behind it, and
 * the closing of the online hub. Most tests call AnnounceBuild first and then click widgets by
 * name, reading the outcome from the panel name and the texts shown. Installer stages are set
 * directly on UpdateInstaller, so no download runs here. The browser launcher and the host
 * override are static, so the tests that change them put them back.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Game.Tests;

public sealed class UpdateMenuTests : MenuTest
{
    /// <summary>
    /// Counted from the running build, so it stays exactly one ahead when that number is raised.
    /// </summary>
    private const int NewerBuild = BuildInfo.Number + 1;

    [Fact]
    public void A_newer_build_raises_the_banner_and_closes_online_play()
    {
        Assert.False(Menu.UpdateBannerVisible);
        AnnounceBuild(NewerBuild);
        Assert.Equal("Доступна версия 0.8.0", TextOf("BannerVersion"));

        Click("UpdateBanner");
        Assert.Equal(("Доступна версия 0.8.0", "Скачать и установить"), (TextOf("Title"), TextOf("Primary/Label")));

        Click("Back", "FriendButton");
        Assert.Equal(("Update", "Нужна новая версия"), (Menu.PanelName, TextOf("Title")));
    }

    [Theory]
    [InlineData(false, "Update")]
    [InlineData(true, "Room")]
    public void The_news_closes_the_hub_but_pulls_nobody_out_of_a_room(bool isInRoom, string panel)
    {
        if (isInRoom) CreateRoom();
        else Click("FriendButton");

        AnnounceBuild(NewerBuild);

        Assert.Equal(panel, Menu.PanelName);
    }

    [Fact]
    public void The_browser_gets_the_offered_address()
    {
        List<string> opened = [];
        var realLauncher = SystemBrowser.Launcher;
        // The recorder takes the place of a real browser start; it is removed before the
        // assertions, so a failing one cannot leave it behind.
        SystemBrowser.Launcher = opener => opened.AddRange(opener.ArgumentList);
        AnnounceBuild(NewerBuild);

        Click("UpdateBanner", "Browser");
        SystemBrowser.Launcher = realLauncher;

        Assert.EndsWith(":8792/apk/qv-80.apk", Assert.Single(opened));
        Assert.False(IsShown("Notice"));
    }

    [Fact]
    public void An_address_that_is_no_longer_our_servers_is_refused_with_a_notice()
    {
        AnnounceBuild(NewerBuild);
        // Changed only after the offer was accepted, so the address matched its host then and no
        // longer does at the click.
        NetConfig.HostOverride = "127.0.0.2";

        Click("UpdateBanner", "Browser");
        NetConfig.HostOverride = "";

        Assert.Equal("Адрес обновления не прошёл проверку — не открываю.", TextOf("Notice"));
    }

    [Fact]
    public void Checking_again_asks_at_once()
    {
        // Ends the check already under way, since a running one would keep the click from sending
        // the second request counted below.
        Do(() => Feed.Answer(0));
        Do(() => Menu.OpenUpdate(forOnline: false));

        Click("Primary");

        Assert.Equal((2, "Проверяем, есть ли новая версия…", false), (Feed.Requests.Count, TextOf("Text"), IsShown("Primary")));
    }

    /// <summary>
    /// The bar is 1092 wide when full, so 50 percent gives 546; at 0 percent it keeps a stub of 30
    /// instead of vanishing.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(50, 546)]
    [InlineData(100, 1092)]
    public void A_download_shows_its_progress_and_offers_only_to_cancel(int percent, float fillWidth)
    {
        AnnounceBuild(NewerBuild);
        Click("UpdateBanner");

        Do(() => UpdateInstaller.Set(InstallStep.Downloading));
        Do(() => UpdateInstaller.ShowProgress(percent, 100));

        Assert.Equal(fillWidth, ScriptedInput.FindWidget("Fill").Width);
        Assert.Equal((true, false, false), (IsShown("Cancel"), IsShown("Primary"), IsShown("Browser")));
    }

    [Fact]
    public void After_a_failed_download_the_screen_opens_on_the_offer_again()
    {
        AnnounceBuild(NewerBuild);
        Do(() => UpdateInstaller.Set(InstallStep.Failed, UpdateTexts.WrongHash));

        Click("UpdateBanner");

        Assert.Equal("Доступна версия 0.8.0", TextOf("Title"));
    }
}
