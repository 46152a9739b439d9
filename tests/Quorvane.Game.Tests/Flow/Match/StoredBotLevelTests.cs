namespace Quorvane.Game.Tests;

/// <summary>The bot level moves from the level that the file holds, not from what this copy of the game last read of it.</summary>
public sealed class StoredBotLevelTests : MatchTest
{
    private const string Key = "quorvane.botLevel";

    private static string FileName => Path.Combine(App.DataFolder, PreferenceStore.FileName);

    /// <summary>The player's slot falls, and the bot wins the round; or the bot's does.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 1)]
    public void A_round_played_while_the_file_cannot_be_read_moves_the_players_own_level_once_it_reads(int fallen, int level)
    {
        var kept = Path.Combine(App.DataFolder, "kept.json");
        File.WriteAllText(kept, $$"""{"{{Key}}": 2, "quorvane.defaults": 1}""");
        Unreadable.Make(FileName);
        Start(Modes.Duel);
        AwaitRound(1);
        KnockOut(fallen);
        Assert.True(Preferences.Unread);

        // Readable again, as after a moment in which another program held it.
        File.Move(kept, FileName, overwrite: true);
        Host.StepFor((float)PreferenceStore.FailedRetrySeconds + 1);
        Assert.False(Preferences.Unread);
        Assert.Equal(level, GameSettings.BotLevel);
        Assert.Contains(Shown, text => text.EndsWith($"сила бота {BotSkill.Display(level)} из 7 ({(level > 2 ? "стал сильнее" : "стал слабее")})"));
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

    private static int ReadFile() => PreferenceStore.Parse(File.ReadAllBytes(FileName))?[Key] is int level ? level : int.MinValue;
}
