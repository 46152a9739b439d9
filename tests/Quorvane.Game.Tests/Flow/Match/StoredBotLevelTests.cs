using System.Text.Json;

namespace Quorvane.Game.Tests;

/// <summary>The bot level moves from the level that the file holds, not from what this copy of the game last read of it.</summary>
public sealed class StoredBotLevelTests : MatchTest
{
    private const string Key = "quorvane.botLevel";

    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    /// <summary>No round is played; the bot falls and the player wins a round; or the player falls.</summary>
    [Theory]
    [InlineData(new int[0], "сила бота 6 из 7")]
    [InlineData(new[] { 1 }, "сила бота 7 из 7 (стал сильнее)")]
    [InlineData(new[] { 0 }, "сила бота 5 из 7 (стал слабее)")]
    public void Rounds_played_while_the_file_cannot_be_read_move_the_players_own_level_which_is_shown_and_played_once_it_reads(int[] fallen, string shown)
    {
        var kept = Path.Combine(App.DataFolder, "kept.json");
        File.WriteAllText(kept, $$"""{"{{Key}}": 2, "quorvane.defaults": 1}""");
        Unreadable.Make(FileName);
        Start(Modes.Duel);
        AwaitRound(1);
        KnockOut(fallen);
        Assert.True(Preferences.Unread);
        var level = 2 + fallen.Sum(slot => slot == 0 ? -1 : 1);

        // Readable again, as after a moment in which another program held it.
        File.Move(kept, FileName, overwrite: true);
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.False(Preferences.Unread);
        Assert.Equal(level, GameSettings.BotLevel);
        Assert.Contains(Shown, text => text.EndsWith(shown));
        Assert.Equal(BotSkill.For(level).aimError, Match.Bots[0].aimError);

        Preferences.Forget();
        Assert.Equal(level, GameSettings.BotLevel);
    }

    [Fact]
    public void Rounds_won_in_two_copies_on_one_folder_each_raise_the_level_up_to_the_strongest()
    {
        Start(Modes.Duel);
        Assert.Equal(0, GameSettings.BotLevel);
        var other = new PreferenceStore(App.DataFolder);
        AwaitRound(1);

        // Another copy on the folder wins a round of its own after this one read the file.
        other.AddWithin(Key, 1, BotSkill.Min, BotSkill.Max);
        Assert.True(other.Save());
        KnockOut(1);
        Assert.Equal((2, 2), (GameSettings.BotLevel, ReadFile()));
        Assert.Contains(Shown, text => text.EndsWith("сила бота 6 из 7 (стал сильнее)"));

        foreach (var round in new[] { 2, 3 })
        {
            AwaitRound(round);
            KnockOut(1);
        }

        Assert.Equal((3, 3), (GameSettings.BotLevel, ReadFile()));
        Assert.Contains(Shown, text => text.EndsWith("сила бота 7 из 7"));
    }

    private static int ReadFile()
    {
        using var file = JsonDocument.Parse(File.ReadAllText(FileName));
        return file.RootElement.GetProperty(Key).GetInt32();
    }
}
