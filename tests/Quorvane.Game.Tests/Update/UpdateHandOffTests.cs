/*
 * Drives the updater from a finished download to the Android installer, with a fake in place of
 * the platform. Each test sets what the fake reports, lets DownloadWell fetch a file from the
 * loopback server, then compares the installer's step and message, the journal or the intents that
 * were started. The fake has to be set up before DownloadWell, because the package and the install
 * permission are checked as that download ends.
 */
namespace Quorvane.Game.Tests;

public sealed class UpdateHandOffTests : UpdateTest
{
    private readonly FakeAndroid _android;

    public UpdateHandOffTests() => _android = new FakeAndroid();

    /// <summary>
    /// The reference count is read last, after the fake and the base are disposed, so a reference
    /// left open fails whichever test ran.
    /// </summary>
    public override void Dispose()
    {
        _android.Dispose();
        base.Dispose();
        Assert.Equal(0, _android.OpenReferences);
    }

    /// <summary>
    /// PackageManager gained signingInfo at API level 28, so the two rows lie on either side of it
    /// and must end alike.
    /// </summary>
    [Theory]
    [InlineData(27)]
    [InlineData(28)]
    public void A_good_package_goes_to_the_installer_until_its_file_is_gone(int level)
    {
        _android.Level = level;
        DownloadWell();
        Assert.Equal(InstallStep.Installing, UpdateInstaller.Step);
        Assert.StartsWith(_android.CacheDir, PackagePath);
        Assert.Contains("файл com.example.quorvane код 80 подпись ba7816bf…15ad; установлено com.example.quorvane код 72", Journal);

        // While the file is there, asking again starts a second intent without a new download.
        UpdateInstaller.InstallAgain();
        Assert.Equal(2, _android.Started.Count());

        File.Delete(PackagePath);
        UpdateInstaller.InstallAgain();
        AssertFailsCleanly(UpdateTexts.BadFile, "проверенного файла нет");
    }

    /// <summary>
    /// The rows fix the order of the checks. The second is wrong in name, signer and version yet
    /// reports the name; the third reports the signer before the version. Build 72 is the installed
    /// one, so it is not newer, while 81 is newer but differs from the offered 80.
    /// </summary>
    [Theory]
    [InlineData("", 80, "616263", UpdateTexts.BadFile)]
    [InlineData("com.example.other", 72, "00", UpdateTexts.WrongPackage)]
    [InlineData(FakePackage.GameName, 72, "00", UpdateTexts.WrongSigner)]
    [InlineData(FakePackage.GameName, 80, null, UpdateTexts.WrongSigner)]
    [InlineData(FakePackage.GameName, 72, "616263", UpdateTexts.NotNewer)]
    [InlineData(FakePackage.GameName, 81, "616263", UpdateTexts.WrongVersion)]
    public void A_package_of_another_name_signer_or_version_is_deleted_unopened(string name, int code, string? certificate, string text)
    {
        _android.Archive = new FakePackage(name, code, [certificate]);
        DownloadWell();
        AssertFailsCleanly(text, $"не ставлю: {text}");
        UpdateInstaller.InstallAgain();
        Assert.Empty(_android.Started);
    }

    [Fact]
    public void A_file_that_Android_cannot_parse_is_deleted()
    {
        _android.Archive = null;
        DownloadWell();
        AssertFailsCleanly(UpdateTexts.CantVerify, "подпись не прочитать: getPackageArchiveInfo вернул null");
    }

    [Fact]
    public void Installing_goes_on_by_itself_when_the_player_returns_with_the_permission()
    {
        _android.MayInstall = false;
        DownloadWell();
        UpdateInstaller.OpenPermissionSettings();
        LeaveAndReturn();
        Assert.Equal((InstallStep.NeedPermission, ""), (UpdateInstaller.Step, UpdateInstaller.Message));

        _android.MayInstall = true;
        LeaveAndReturn();
        // A second return must not open the installer again: the list below holds a single VIEW
        // intent.
        LeaveAndReturn();
        Assert.Equal(InstallStep.Installing, UpdateInstaller.Step);
        Assert.Equal(
            [
                "activity.startActivity(android.content.Intent(android.settings.MANAGE_UNKNOWN_APP_SOURCES, "
                    + "Uri(package:com.example.quorvane)))",
                "activity.startActivity(android.content.Intent(android.intent.action.VIEW))",
            ],
            _android.Started);
    }

    [Fact]
    public void System_screens_that_do_not_open_are_explained()
    {
        (_android.MayInstall, _android.Broken) = (false, "startActivity");
        DownloadWell();
        UpdateInstaller.OpenPermissionSettings();
        Assert.Equal((InstallStep.NeedPermission, UpdateTexts.NoSettings), (UpdateInstaller.Step, UpdateInstaller.Message));

        // The return itself retries the installer, so a start that throws there has to end as a
        // Failed step.
        _android.MayInstall = true;
        LeaveAndReturn();
        Assert.Equal((InstallStep.Failed, UpdateTexts.NoInstaller), (UpdateInstaller.Step, UpdateInstaller.Message));
        Assert.Contains("установщик не открылся: NotSupportedException: startActivity", Journal);
    }

    private static void LeaveAndReturn()
    {
        App.IsFocused = false;
        App.IsFocused = true;
    }
}
