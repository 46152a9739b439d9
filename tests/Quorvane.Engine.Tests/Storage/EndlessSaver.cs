using System.Diagnostics;

namespace Quorvane.Engine.Tests;

/// <summary>Another copy of the game that saves two matching counters over and over until a test kills it.</summary>
internal static class EndlessSaver
{
    public const string Ready = "saved once";

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    public static Process Start(string dataFolder) => OtherCopy.Start(OtherCopy.SaveForever, dataFolder);

    public static void Run()
    {
        SaveNextCount();
        Console.WriteLine(Ready);
        for (var age = Stopwatch.StartNew(); age.Elapsed < Lifetime;) SaveNextCount();
    }

    private static void SaveNextCount()
    {
        var count = Preferences.GetInt("earned") + 1;
        Preferences.SetInt("earned", count);
        Preferences.SetInt("spent", count);
        Preferences.Save();
    }
}
