namespace Quorvane;

/// <summary>Downloads an offered build, checks it and hands it to Android. On a desktop it stops after checking the file.</summary>
public static partial class UpdateInstaller
{
    public const string Folder = "updates";

    /// <summary>Follows the package name in the authority of the file provider that shares <see cref="Folder"/>.</summary>
    public const string AuthoritySuffix = ".updates";

    public const int StallSeconds = 20;
    public const string ApkMime = "application/vnd.android.package-archive";

    private static bool _cancel;
    private static string? _readyPath;
    private static UpdateInfo? _readyInfo;
    private static UpdateRunner? _runner;

    /// <summary>Raised on every change of <see cref="Step"/> and ten times a second while downloading.</summary>
    public static event Action? Changed;

    public static InstallStep Step { get; private set; }

    /// <summary>What went wrong, for the player; otherwise empty.</summary>
    public static string Message { get; private set; } = "";

    /// <summary>Bytes received so far.</summary>
    public static long Downloaded { get; private set; }

    /// <summary>The share of the package received, 0..1.</summary>
    public static float Progress { get; private set; }

    public static bool Busy => Step is InstallStep.Downloading or InstallStep.Verifying;

    /// <summary>Gets wiped, so it is always inside the game's own folders and never in the shared temporary one.</summary>
    public static string UpdatesDir => Path.Combine(CacheDir, Folder);

    private static string CacheDir => AndroidBridge.Available && AndroidBridge.CacheDir() is { Length: > 0 } cache ? cache : App.CacheFolder;

    public static void Boot()
    {
        Reset();
        if (NetServer.Active) return;
        Runner();
        CleanupOld();
    }

    /// <summary>
    /// Deletes every file in the updates folder but the packages of newer builds; behind a link, only the older packages and their
    /// partial files.
    /// </summary>
    public static void CleanupOld()
    {
        try
        {
            var folder = UpdatesDir;
            // Nothing is deleted behind another user's link on the way, as the player's own `cache/` under the superuser's start.
            if (!Directory.Exists(folder) || Files.AnotherUsersLinkOn(folder) is not null) return;
            foreach (var file in OursToDelete(folder))
            {
                if (!UpdateRules.IsNewer(UpdateRules.CodeFromFileName(Path.GetFileName(file)), BuildInfo.Number)) File.Delete(file);
            }
        }
        catch (Exception failure)
        {
            UpdateLog.Add($"уборка старых файлов не удалась — {failure.GetType().Name}");
        }
    }

    public static void Begin(UpdateInfo? info)
    {
        if (info is null || Busy) return;
        if (!UpdateRules.IsNewer(info.Code, BuildInfo.Number))
        {
            Fail(UpdateTexts.NotNewer, "не новее нашей");
        }
        else if (!UpdateRules.IsAllowedUrl(info.Url, NetConfig.Host))
        {
            Fail(UpdateTexts.BadFile, "адрес файла не наш");
        }
        else
        {
            _cancel = false;
            Runner().StartRoutine(Run(info));
        }
    }

    /// <summary>Asks a running download to stop, or dismisses the result of a finished one.</summary>
    public static void Cancel()
    {
        if (Busy) _cancel = true;
        else if (Step is InstallStep.Failed or InstallStep.Downloaded) Set(InstallStep.Idle);
    }

    /// <summary>Leaves the download to the system's browser. False when the address is not on our server.</summary>
    public static bool OpenInBrowser(UpdateInfo? info)
    {
        if (info is null || !UpdateRules.IsAllowedUrl(info.Url, NetConfig.Host))
        {
            UpdateLog.Add("адрес для браузера не наш — не открываю");
            return false;
        }

        UpdateLog.Add($"открываю в браузере {info.Url}");
        SystemBrowser.Open(info.Url);
        return true;
    }

    internal static void Reset() => (Step, Message, _readyPath, _readyInfo, _cancel) = (InstallStep.Idle, "", null, null, false);

    internal static void Set(InstallStep step, string? message = null)
    {
        (Step, Message) = (step, message ?? "");
        Log.GuardEach(Changed);
    }

    internal static void ShowProgress(long bytes, long size)
    {
        Downloaded = bytes;
        Progress = size < 1 ? 0 : Scalar.Clamp01((float)bytes / size);
        Log.GuardEach(Changed);
    }

    private static UpdateRunner Runner() => _runner.Exists() ? _runner : _runner = new SceneObject("UpdateRunner").Add<UpdateRunner>();

    private static void Fail(string text, string logLine)
    {
        UpdateLog.Add(logLine);
        Set(InstallStep.Failed, text);
    }

    // Each stage that gives up says so by leaving the busy steps.
    private static IEnumerator<Wait> Run(UpdateInfo info)
    {
        if (PrepareFolder(info) is not var (package, isKept)) yield break;
        var file = isKept ? package : package + UpdateRules.PartSuffix;
        if (!isKept)
        {
            yield return Wait.For(Download(info, file));
            if (!Busy) yield break;
        }

        yield return Wait.For(Verify(info, file, package));
        if (!Busy) yield break;

        UpdateLog.Add("файл скачан, размер и sha256 сходятся");
        yield return Wait.Frame;
        if (AndroidBridge.Available) HandOff(info, package);
        else Set(InstallStep.Downloaded);
    }

    /// <summary>
    /// The files of the updates folder that the game may delete: every one in a folder of its own. A folder that the player linked in,
    /// or that lies behind a link, holds the player's things too: there only the names of packages and their partial files.
    /// </summary>
    private static string[] OursToDelete(string folder)
    {
        var files = Directory.GetFiles(folder);
        return IsOwnFolder(folder) ? files : [.. files.Where(file => UpdateRules.CodeFromFileName(Path.GetFileName(file)) >= 0)];
    }

    /// <summary>Whether the updates folder is the game's own: neither it nor the cache folder that holds it is a link.</summary>
    private static bool IsOwnFolder(string folder) => CacheFiles.IsOwnFolder(folder, Path.GetDirectoryName(Path.GetFullPath(CacheDir))!);

    /// <summary>
    /// Empties the folder unless the package is already in it, and answers with the package's path and whether it is there; null
    /// on failure. Only a plain file of its own counts as the package: a link under its name is taken away, never read through.
    /// Behind a link only the packages and partial files go, never a folder.
    /// </summary>
    private static (string Package, bool IsKept)? PrepareFolder(UpdateInfo info)
    {
        (_readyPath, _readyInfo, Downloaded, Progress) = (null, null, 0, 0);
        try
        {
            var folder = Files.CreateFolder(UpdatesDir).FullName;
            var package = Path.Combine(folder, UpdateRules.FileName(info.Code));
            if (RegularFile.IsFileItself(package)) return (package, true);
            if (IsOwnFolder(folder)) Array.ForEach(Directory.GetFileSystemEntries(folder), CacheFiles.TryRemove);
            else Array.ForEach(OursToDelete(folder), Files.TryDelete);
            return (package, false);
        }
        catch (Exception failure)
        {
            Fail(UpdateTexts.NoSpace, $"папка обновлений: {failure.GetType().Name}");
            return null;
        }
    }
}
