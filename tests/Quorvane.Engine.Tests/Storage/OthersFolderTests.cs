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
    public async Task A_lock_file_that_was_there_keeps_its_owner_under_the_superusers_start_a_second_name_of_another_file_too()
    {
        // The player's folder, where the lock's name is a second name of a file of the superuser's elsewhere.
        App.DataFolder = Path.Combine(_home.FullName, "data");
        Directory.CreateDirectory(App.DataFolder);
        await Run("chown", "nobody:nogroup", _home.FullName, App.DataFolder);
        var elsewhere = Path.Combine(_home.FullName, "superusers.txt");
        File.WriteAllText(elsewhere, "");
        await Run("ln", elsewhere, Path.Combine(App.DataFolder, "preferences.json.lock"));

        Preferences.SetInt("cups", 5);
        Assert.True(Preferences.Save());

        // The progress made new is the player's; the file elsewhere stays the superuser's.
        Assert.Equal("root:root\nnobody:nogroup", await Run("stat", "-c", "%U:%G", elsewhere, Path.Combine(App.DataFolder, "preferences.json")));
    }

    // As an earlier start with more rights left the player's home: the folders on the way the superuser's, and the data folder not
    // made. A folder of the system's, which never was the player's, is not named for the player to take.
    [SuperuserTheory]
    [InlineData(".local/share/Quorvane", ".local/share", "nobody:nogroup")]
    [InlineData("games/Quorvane", null, "root:root")]
    public async Task A_save_that_another_users_folder_refuses_names_that_user_and_the_folder_where_it_lies_in_the_players(
        string data, string? named, string home)
    {
        App.DataFolder = Path.Combine(_home.FullName, data);
        Directory.CreateDirectory(Path.GetDirectoryName(App.DataFolder)!);
        await Run("chown", home, _home.FullName);
        await Run("chmod", "755", _home.FullName);

        using var saver = OtherCopy.Start(OtherCopy.ReadAndSave, App.DataFolder, asPlainUser: true);
        // The log's warning comes first.
        var told = (await saver.StandardOutput.ReadToEndAsync()).TrimEnd().Split('\n')[^1];
        await saver.WaitForExitAsync();

        Assert.Equal($"0 False {SaveTrouble.FolderRefuses}{(named is null ? "" : $" root {Path.Combine(_home.FullName, named)}")}", told);
    }

    [SuperuserFact]
    public async Task The_superuser_is_never_told_to_take_a_players_folder()
    {
        App.DataFolder = Path.Combine(_home.FullName, "data");
        Directory.CreateDirectory(App.DataFolder);
        await Run("chown", "nobody:nogroup", _home.FullName, App.DataFolder);

        Assert.Null(OthersFolder.Above(App.DataFolder));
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
        using var process = ChildLauncher.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true });
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }
}
