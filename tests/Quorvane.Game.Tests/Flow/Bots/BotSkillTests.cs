/*
 * Checks how a bot's level, from -3 to 3, maps to a skill profile, changes after a result and is
 * shown to the player.
 */
namespace Quorvane.Game.Tests;

public sealed class BotSkillTests
{
    [Fact]
    public void Levels_blend_the_three_profiles_in_thirds_and_stop_at_the_ends()
    {
        Assert.Equal(
            [BotSkill.Weak, BotSkill.Weak, BotSkill.Normal, BotSkill.Strong, BotSkill.Strong],
            ((int[])[-9, -3, 0, 3, 7]).Select(BotSkill.For));
        Assert.Equal(0.3f, BotSkill.For(-1).thinkInterval, 1e-5f);
        Near.Equal(new Vector2(0.6333f, 1.2f), BotSkill.For(2).throwPause);
    }

    /// <summary>
    /// The shown number is the level plus 4, so -1 reads as 3. Both ends hold: -3 stays after a
    /// win, 3 after a loss.
    /// </summary>
    [Theory]
    [InlineData(0, true, -1, 3)]
    [InlineData(-3, true, -3, 1)]
    [InlineData(3, false, 3, 7)]
    public void Bots_get_weaker_by_winning_and_stronger_by_losing(int level, bool botWon, int next, int shown)
    {
        Assert.Equal(next, BotSkill.Next(level, botWon));
        Assert.Equal(shown, BotSkill.Display(next));
    }
}
