/*
 * Wraps the Java calls the updater needs: the cache directory, the install permission, its
 * settings screen and the system installer. Each operation gets the current activity afresh and
 * releases its references through using. Failures surface as exceptions inside the private
 * helpers; the public methods turn them into null, false or an error text, the last through
 * Attempt.
 */
namespace Quorvane;

/// <summary>The game's only contact with Android. Public operations never throw, and every Java reference is released.</summary>
public static partial class AndroidBridge
{
    /// <summary>Intent.FLAG_GRANT_READ_URI_PERMISSION.</summary>
    public const int FlagGrantReadUri = 1;

    /// <summary>Intent.FLAG_ACTIVITY_NEW_TASK.</summary>
    public const int FlagNewTask = 0x1000_0000;

    private const string IntentClass = "android.content.Intent";

    /// <summary>False on a desktop.</summary>
    public static bool Available => Java.IsAvailable;

    /// <summary>The app's cache directory; null when Android does not tell.</summary>
    public static string? CacheDir()
    {
        try
        {
            using var activity = Activity();
            using var folder = activity.Obtain("getCacheDir");
            return folder.Call<string>("getAbsolutePath");
        }
        catch (Exception failure)
        {
            UpdateLog.Add($"getCacheDir — {failure.GetType().Name}");
            return null;
        }
    }

    /// <summary>
    /// False means either that the permission is missing or that the question failed; only the log
    /// tells them apart.
    /// </summary>
    public static bool CanRequestInstalls()
    {
        try
        {
            using var activity = Activity();
            using var packages = activity.Obtain("getPackageManager");
            return packages.Call<bool>("canRequestPackageInstalls");
        }
        catch (Exception failure)
        {
            UpdateLog.Add($"canRequestPackageInstalls — {failure.GetType().Name}");
            return false;
        }
    }

    /// <summary>Opens the system screen on which the player lets this app install packages.</summary>
    public static bool OpenUnknownSourcesSettings(out string error) => Attempt(ShowPermissionScreen, out error);

    public static bool StartInstaller(string path, out string error) => Attempt(() => ShowInstaller(path), out error);

    private static void ShowPermissionScreen()
    {
        using var activity = Activity();
        using var uris = Java.OpenClass("android.net.Uri");
        // The package URI makes the settings screen open for this game instead of listing all
        // apps: "a.b" becomes "package:a.b".
        using var uri = uris.Obtain("parse", $"package:{PackageName(activity)}");
        using var intent = Java.Construct(IntentClass, "android.settings.MANAGE_UNKNOWN_APP_SOURCES", uri);
        activity.Call("startActivity", intent);
    }

    // The installer is another app: it can read our cache only through a content URI that it has been granted.
    private static void ShowInstaller(string path)
    {
        using var activity = Activity();
        using var file = Java.Construct("java.io.File", path);
        using var provider = Java.OpenClass("androidx.core.content.FileProvider");
        // The authority must equal the one the file provider is declared with. For the package
        // "a.b" it is "a.b.updates".
        using var uri = provider.Obtain("getUriForFile", activity, PackageName(activity) + UpdateInstaller.AuthoritySuffix, file);
        using var intent = Java.Construct(IntentClass, "android.intent.action.VIEW");
        // Address and type are set in one call because Intent's separate setters clear each
        // other's value. The call returns the intent again as another Java reference, which is
        // released at once; the same goes for addFlags.
        intent.Call<IJavaObject>("setDataAndType", uri, UpdateInstaller.ApkMime)?.Dispose();
        // The flags are separate bits, so they combine to 0x1000_0001: the installer may read the
        // URI and opens in a task of its own.
        intent.Call<IJavaObject>("addFlags", FlagGrantReadUri | FlagNewTask)?.Dispose();
        activity.Call("startActivity", intent);
    }

    /// <summary>
    /// The caller owns the returned reference and must dispose it. The class reference is released
    /// here and is not needed afterwards.
    /// </summary>
    private static IJavaObject Activity()
    {
        using var player = Java.OpenClass(Java.PlayerClass);
        return player.Read<IJavaObject>("currentActivity") ?? throw CameBackNull("currentActivity");
    }

    private static int Sdk()
    {
        // The dollar sign is Java's binary name for a nested class, here VERSION inside Build.
        using var version = Java.OpenClass("android.os.Build$VERSION");
        return version.Read<int>("SDK_INT");
    }

    /// <summary>
    /// Throws on null, since a settings URI or provider authority built without the name would
    /// point at nothing.
    /// </summary>
    private static string PackageName(IJavaObject activity) =>
        activity.Call<string>("getPackageName") ?? throw CameBackNull("getPackageName");

    /// <summary>Calls a method whose result the caller cannot do without.</summary>
    private static IJavaObject Obtain(this IJavaObject target, string method, params object[] arguments) =>
        target.Call<IJavaObject>(method, arguments) ?? throw CameBackNull(method);

    private static InvalidOperationException CameBackNull(string member) => new(NullText(member));

    private static string NullText(string member) => $"{member} вернул null";

    private static string ErrorText(Exception failure) => $"{failure.GetType().Name}: {failure.Message}";

    /// <summary>
    /// The error is empty exactly when the result is true, because ErrorText always contains at
    /// least the exception's type.
    /// </summary>
    private static bool Attempt(Action operation, out string error)
    {
        try
        {
            operation();
            error = "";
            return true;
        }
        catch (Exception failure)
        {
            error = ErrorText(failure);
            return false;
        }
    }
}
