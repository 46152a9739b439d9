/*
 * Takes a verified package to Android's installer. HandOff has Approve compare it with the offer
 * and the installed game, then launches it or waits in NeedPermission until OnFocus finds the
 * permission granted. The approved package is remembered in _readyPath and _readyInfo, which let
 * OnFocus and InstallAgain launch it later without another download.
 */
namespace Quorvane;

// The phone's half: comparing the package with the installed game, the permission, and Android's installer.
public static partial class UpdateInstaller
{
    private const int DigestHeadChars = 8;
    private const int DigestTailChars = 4;

    /// <summary>For a player who has dismissed the installer's window.</summary>
    public static void InstallAgain()
    {
        // File.Exists answers false for null, so this also covers the case where no package has
        // been approved yet.
        if (File.Exists(_readyPath)) Launch(_readyPath);
        else Fail(UpdateTexts.BadFile, "проверенного файла нет");
    }

    /// <summary>The player's return from the settings is noticed by <see cref="OnFocus"/>.</summary>
    public static void OpenPermissionSettings()
    {
        if (AndroidBridge.OpenUnknownSourcesSettings(out var error)) return;
        UpdateLog.Add($"настройки не открылись — {error}");
        // The step stays NeedPermission, so OnFocus still reacts if the player grants the
        // permission by another route.
        Set(InstallStep.NeedPermission, UpdateTexts.NoSettings);
    }

    public static void OnFocus(bool focused)
    {
        // The call into Java comes last, so ordinary focus changes do not reach it. Launch leaves
        // NeedPermission either way, so the next focus does not open a second installer.
        if (!focused || Step != InstallStep.NeedPermission || _readyPath is null || !AndroidBridge.CanRequestInstalls()) return;
        UpdateLog.Add("разрешение на установку получено — открываю установщик");
        Launch(_readyPath);
    }

    private static void HandOff(UpdateInfo info, string package)
    {
        // The ready fields are filled only after approval, so a rejected package cannot be
        // launched from them.
        if (!Approve(info, package)) return;
        (_readyPath, _readyInfo) = (package, info);
        if (AndroidBridge.CanRequestInstalls())
        {
            Launch(package);
            return;
        }

        UpdateLog.Add("нет разрешения на установку — объясняю и веду в настройки");
        Set(InstallStep.NeedPermission);
    }

    private static bool Approve(UpdateInfo info, string package)
    {
        // The second read runs only if the first succeeded, so the error belongs to the read that
        // failed.
        if (!AndroidBridge.ReadArchive(package, out var archive, out var error)
            || !AndroidBridge.ReadInstalled(out var installed, out error))
        {
            return Reject(package, UpdateTexts.CantVerify, $"подпись не прочитать: {error}");
        }

        UpdateLog.Add($"файл {Describe(archive)}; установлено {Describe(installed)}");
        return UpdateRules.CheckPackage(archive, installed, info, out var why) || Reject(package, why, $"не ставлю: {why}");
    }

    /// <summary>
    /// Deleting the package makes the next attempt download it again instead of reusing the
    /// rejected file. The constant false lets Approve return this call directly.
    /// </summary>
    private static bool Reject(string package, string text, string logLine)
    {
        Files.TryDelete(package);
        Fail(text, logLine);
        return false;
    }

    private static void Launch(string package)
    {
        if (!AndroidBridge.StartInstaller(package, out var error))
        {
            // The package and the ready fields are kept, so InstallAgain can try once more.
            Fail(UpdateTexts.NoInstaller, $"установщик не открылся: {error}");
            return;
        }

        UpdateLog.Add($"открыто окно установки {_readyInfo}");
        Set(InstallStep.Installing);
    }

    private static string Describe(PackageFacts facts) => $"{facts.Package} код {facts.VersionCode} подпись {Short(facts.Certs)}";

    private static string Short(string?[]? digests) => digests is null or [] ? "нет" : string.Join(',', digests.Select(Shorten));

    /// <summary>
    /// Shortens a digest for the log: "abcdef0123456789" becomes "abcdef01…6789". Null or fewer
    /// than 12 characters gives "?", which also keeps the two slices from overlapping.
    /// </summary>
    private static string Shorten(string? digest) =>
        digest is { Length: >= DigestHeadChars + DigestTailChars } ? $"{digest[..DigestHeadChars]}…{digest[^DigestTailChars..]}" : "?";
}
