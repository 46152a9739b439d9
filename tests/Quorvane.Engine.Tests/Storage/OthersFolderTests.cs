using System.Diagnostics;
using System.Runtime.Versioning;

namespace Quorvane.Engine.Tests;

/// <summary>What a run with more rights makes in a player's folder, and what a player is told of a folder that is not theirs.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class OthersFolderTests : EngineTest
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("quorvane-home-");

    public override void Dispose()
    {
        _home.Delete(recursive: true);
        base.Dispose();
    }

    // Only the superuser may give a file away.
    [SuperuserFact]
    public async Task What_the_superuser_makes_in_a_players_folder_is_the_players_and_the_players_own_start_saves_there()
    {
        // The superuser's start with the player's home, where the data folder is not made yet.
        await Run("chown", "nobody:nogroup", _home.FullName);
        App.DataFolder = Path.Combine(_home.FullName, ".local", "share", "Quorvane");
        Preferences.SetInt("cups", 5);
        Assert.True(Preferences.Save());
        Files.Replace(Path.Combine(App.DataFolder, "log.txt"), file => file.Write("log"u8));
        Files.CreateFolder(Path.Combine(App.DataFolder, "cache", "updates"));

        string[] made = [".local", ".local/share", ".local/share/Quorvane", ".local/share/Quorvane/preferences.json",
            ".local/share/Quorvane/preferences.json.lock", ".local/share/Quorvane/log.txt", ".local/share/Quorvane/cache",
            ".local/share/Quorvane/cache/updates"];
        var owners = await Run("stat", ["-c", "%U:%G", .. made.Select(name => Path.Combine(_home.FullName, name))]);
        Assert.Equal(string.Join('\n', made.Select(_ => "nobody:nogroup")), owners);

        // A file that was there keeps its own owner, the superuser's too.
        var theirs = Path.Combine(App.DataFolder, "theirs.txt");
        File.WriteAllText(theirs, "old");
        Files.Replace(theirs, file => file.Write("new"u8));
        Assert.Equal("root:root", await Run("stat", "-c", "%U:%G", theirs));

        using var saver = OtherCopy.Start(OtherCopy.ReadAndSave, App.DataFolder, asPlainUser: true);
        Assert.Equal($"5 True {SaveTrouble.None}", await saver.StandardOutput.ReadLineAsync());
        await saver.WaitForExitAsync();
    }

    [SuperuserFact]
    public async Task A_save_that_another_users_folder_refuses_names_that_user_and_the_folder()
    {
        // As an earlier start with more rights left it: the folders on the way the superuser's, and the data folder not made.
        App.DataFolder = Path.Combine(_home.FullName, ".local", "share", "Quorvane");
        Directory.CreateDirectory(Path.GetDirectoryName(App.DataFolder)!);
        await Run("chown", "nobody:nogroup", _home.FullName);

        using var saver = OtherCopy.Start(OtherCopy.ReadAndSave, App.DataFolder, asPlainUser: true);
        // The log's warning comes first.
        var told = (await saver.StandardOutput.ReadToEndAsync()).TrimEnd().Split('\n')[^1];
        await saver.WaitForExitAsync();

        Assert.Equal($"0 False {SaveTrouble.FolderRefuses} root {Path.GetDirectoryName(App.DataFolder)}", told);
    }

    [Fact]
    public void A_save_refused_by_a_folder_of_the_players_own_names_nobody()
    {
        // A file in the folder's place refuses even the superuser, and for no want of rights.
        var blocker = Path.Combine(_home.FullName, "blocked");
        File.WriteAllText(blocker, "");
        App.DataFolder = Path.Combine(blocker, "data");
        Preferences.SetInt("cups", 5);

        Assert.False(Preferences.Save());
        Assert.Equal((SaveTrouble.FolderRefuses, null), (Preferences.Trouble, Preferences.RefusedBy));
    }

    private static async Task<string> Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }
}
