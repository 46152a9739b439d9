namespace Quorvane;

[Unbuilt]
public static class AndroidBridge
{
    /// <summary>
    /// For the device log: "versionCode" and "versionName" of the player class's "currentActivity", "getPackageManager",
    /// "getPackageInfo" ("getPackageName", 0). Makes no platform test, so it throws where there is no bridge.
    /// </summary>
    public static (int Code, string Name) ReadInstalledVersion() => throw new PlatformNotSupportedException();
}
