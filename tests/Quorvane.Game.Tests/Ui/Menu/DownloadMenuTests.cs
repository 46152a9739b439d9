/*
 * The constructor leads the menu to the update screen: the version answer comes from the fake
 * feed, while the package itself travels over sockets from the loopback server. Each test then
 * presses the screen's buttons and waits in real time for the installer to finish.
 */
namespace Quorvane.Game.Tests;

/// <summary>The update screen's buttons over the real installer and a real server on loopback.</summary>
public sealed class DownloadMenuTests : MenuTest
{
    private static readonly byte[] Package = new byte[1_200_000];

    private readonly LoopbackUpdateServer _server = new();

    public DownloadMenuTests()
    {
        // The menu has already asked the usual server.
        Do(() => Feed.Answer(0));
        NetConfig.HostOverride = _server.Address;
        // Forced, because a check has only just been made and answered.
        Do(() => UpdateChecker.CheckSoon(force: true));
        Do(() => Feed.Answer(200, Feeds.Describing(Package)));

        // Short frames, so that stepping while the sockets work does not look like a stalled download.
        Host.Dt = 0.002f;
        Click("UpdateBanner");
    }

    public override void Dispose()
    {
        _server.Dispose();
        // The override is static and would otherwise outlive this test.
        NetConfig.HostOverride = "";
        base.Dispose();
    }

    [Theory]
    [InlineData("Cancel", "Update")]
    [InlineData("Back", "Main")]
    public void Cancel_and_back_stop_a_download_and_leave_no_file(string button, string panel)
    {
        Click("Primary");
        _server.TakeRequest();
        // Only the head is sent, so the download hangs halfway until the button stops it.
        _server.SendHead(200, Package.Length);

        Click(button);
        AwaitEnd();

        Assert.Equal((InstallStep.Idle, panel), (UpdateInstaller.Step, Menu.PanelName));
        Assert.Empty(Directory.GetFiles(UpdateInstaller.UpdatesDir));
    }

    [Fact]
    public void The_one_button_downloads_then_asks_for_the_permission_then_installs_again()
    {
        using var android = new FakeAndroid { MayInstall = false };
        Click("Primary");
        _server.Serve(Package);
        AwaitEnd();

        Click("Primary");
        Assert.Contains("MANAGE_UNKNOWN_APP_SOURCES", Assert.Single(android.Started));

        android.MayInstall = true;
        App.IsFocused = false;
        App.IsFocused = true;
        Click("Primary");
        // One start comes from returning to the game with the permission granted, the other from
        // the button.
        Assert.Equal(2, android.Started.Count(call => call.Contains("action.VIEW")));
    }

    /// <summary>
    /// Steps by the real clock, since the sockets do not follow the host's frame time.
    /// </summary>
    private void AwaitEnd() => Assert.True(Host.StepUntilReal(() => !UpdateInstaller.Busy), "The installer stays busy.");
}
