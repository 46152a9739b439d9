/*
 * Checks how modes and levels are looked up by id, how survival squads are counted and how large
 * an arena becomes. Find returns null for an unknown id, while ById falls back to the duel or the
 * meadow.
 */
namespace Quorvane.Game.Tests;

public sealed class ModesTests
{
    /// <summary>
    /// Ids are case-sensitive: "duel" names a mode, "Duel" does not.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Duel")]
    [InlineData("Meadow")]
    public void A_foreign_id_is_not_found_but_still_gives_something_to_play(string? id)
    {
        Assert.Null(Modes.Find(id));
        Assert.Null(Levels.Find(id));
        Assert.Same(Modes.Duel, Modes.ById(id));
        Assert.Same(Levels.Meadow, Levels.ById(id));
    }

    /// <summary>
    /// The duo has teams of two but is no survival mode, so its four players count as four squads
    /// of one.
    /// </summary>
    [Theory]
    [InlineData("duo", 1, 4)]
    [InlineData("ffa5", 1, 5)]
    [InlineData("ffaduo", 2, 5)]
    [InlineData("ffatrio", 3, 4)]
    [InlineData("training", 1, 1)]
    public void Only_survival_teams_are_squads(string id, int size, int count)
    {
        var mode = Modes.ById(id);
        Assert.Equal((id, size, count, size > 1), (mode.id, mode.SquadSize, mode.SquadCount, mode.Squads));
    }

    [Theory]
    [InlineData("meadow", 62, 94)]
    [InlineData("forest", 58, 90)]
    [InlineData("canyon", 66, 98)]
    public void A_large_arena_is_a_third_bigger_in_whole_metres(string level, float width, float length) =>
        Assert.Equal((width, length), Modes.SizeOf(MapSize.Large, Levels.ById(level)));
}
