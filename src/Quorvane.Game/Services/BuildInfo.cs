namespace Quorvane;

/// <summary>Which build of the game this is.</summary>
public static class BuildInfo
{
    /// <summary>What the updater compares with its feed.</summary>
    public const int Number = 72;

    public static string VersionLine => $"версия {App.Version} · сборка {Number}";
}
