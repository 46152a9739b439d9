using System.Reflection;

namespace Quorvane;

/// <summary>Which build of the game this is.</summary>
public static class BuildInfo
{
    /// <summary>What the updater compares with its feed.</summary>
    public const int Number = 72;

    /// <summary>A debug build shows the tools that players do not need.</summary>
    public static bool IsDebug { get; internal set; } =
        typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration == "Debug";

    public static string VersionLine => $"версия {App.Version} · сборка {Number}";
}
