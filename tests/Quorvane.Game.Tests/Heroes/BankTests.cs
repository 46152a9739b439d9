/*
 * Checks that cups, stars, gifts and purchases stay whole in the preferences file when the game
 * restarts, is killed between writes or shares the file with another copy. Totals are cached in
 * memory, so tests call Preferences.Forget to make the next read come from disk. The Changed
 * events are static, which is why each test takes its listeners off again.
 */
namespace Quorvane.Game.Tests;

public class BankTests : GameTest
{
    [Fact]
    public void The_gift_comes_once_and_what_is_left_of_it_survives_a_restart()
    {
        Assert.True(CupsGift.Grant());
        // The gift is 1000 of each: 300 stars can be paid and leave 700, while 1001 cups are one
        // too many and a negative price is refused.
        Assert.Equal([true, false, false], [StarBank.Spend(300), CupBank.Spend(1001), CupBank.Spend(-1)]);

        Preferences.Forget();

        Assert.False(CupsGift.Grant());
        Assert.Equal((1000, 700), (CupBank.Total, StarBank.Total));
    }

    /// <summary>
    /// These names pick the cases of the switch below; a name without a case of its own runs the
    /// skin purchase in default.
    /// </summary>
    public static TheoryData<string> Actions => ["gift", "update gift", "hero bought and chosen", "skin bought and worn"];

    [Theory]
    [MemberData(nameof(Actions))]
    public void One_action_of_the_player_never_stands_half_written_in_the_file(string action)
    {
        var hero = Heroes.All.First(hero => hero.price > 0);
        var skin = Skins.ById("bee.rapier.honey")!;
        Preferences.SetInt(CupBank.Key, 50);
        Preferences.SetInt(StarBank.Key, 70);
        Preferences.Save();

        // Created after the starting totals are saved, so that the states it sees come from the
        // action alone.
        using var states = new FileStates();
        switch (action)
        {
            case "gift":
                Assert.True(CupsGift.Grant());
                // The mark that the gift was given has to reach the file with both totals: a mark
                // alone would lose the gift, totals alone would let it be given twice.
                states.AssertMovedTogether(GameSettings.Prefix + CupsGift.Tail, StarBank.Key, CupBank.Key);
                break;
            case "update gift":
                Assert.True(Skins.GrantUpdateGift());
                states.AssertMovedTogether(GameSettings.Prefix + "gift040", StarBank.Key);
                break;
            case "hero bought and chosen":
                Assert.True(Skins.BuyHero(hero, choose: true));
                states.AssertMovedTogether(GameSettings.Prefix + "own.hero." + hero.id, CupBank.Key, GameSettings.Prefix + "hero");
                break;
            default:
                Assert.True(Skins.Buy(skin, wearer: Heroes.Bee));
                states.AssertMovedTogether(GameSettings.Prefix + "own." + skin.id, StarBank.Key, GameSettings.Prefix + "wear.bee.Weapon");
                break;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_first_start_killed_after_any_write_gives_each_gift_once_on_the_next(int writes)
    {
        var folder = App.DataFolder;
        var moved = folder + ".moved";
        var (written, killed) = (0, false);

        // The folder goes and a file takes its place, so that every later save fails: what a kill leaves is on disk.
        void Kill()
        {
            Directory.Move(folder, moved);
            File.WriteAllText(folder, "");
            killed = true;
        }

        PreferenceStore.Replaced = _ =>
        {
            // The count is 1 at the first write, so it cannot match a row of 0; that row is killed
            // before anything is written.
            if (++written == writes) Kill();
        };
        if (writes == 0) Kill();
        List<string> announced = [];
        Action<int> stars = total => announced.Add($"{total} ★"), cups = total => announced.Add($"{total} cups");
        StarBank.Changed += stars;
        CupBank.Changed += cups;
        try
        {
            // The menu's first showing grants both gifts, each with one save.
            Assert.True(Skins.GrantUpdateGift());
            Assert.True(CupsGift.Grant());
            // The failed saves do not disturb the running game: the totals in memory and their
            // announcements are the same in every row.
            Assert.Equal(["300 ★", "1300 ★", "1000 cups"], announced);
        }
        finally
        {
            StarBank.Changed -= stars;
            CupBank.Changed -= cups;
            PreferenceStore.Replaced = null;
        }

        // No write may get through after the kill, so the count stays at the row's number.
        Assert.Equal((true, writes), (killed, written));
        File.Delete(folder);
        Directory.Move(moved, folder);

        Preferences.Forget();
        // Each call gives only what the disk lacks: after 0 writes both gifts, after 1 only the
        // cups gift, after 2 neither. The totals agree in every case.
        Skins.GrantUpdateGift();
        CupsGift.Grant();
        Assert.Equal((true, 1300, 1000), (CupsGift.Granted, StarBank.Total, CupBank.Total));
    }

    [Fact]
    public void A_spend_that_the_stored_total_cannot_pay_is_refused_though_this_copy_thought_it_could()
    {
        CupBank.Add(30);
        var other = new PreferenceStore(App.DataFolder);
        // The second store takes 25 of the 30 on disk, while this copy's cache still says 30.
        Assert.True(other.Take(CupBank.Key, 25));

        // The refusal tells the total that it found, so that what the player sees is not the stale one.
        Assert.Equal(30, CupBank.Total);
        List<int> announced = [];
        CupBank.Changed += announced.Add;
        Assert.False(CupBank.Spend(10));
        Assert.False(CupBank.Spend(10));
        CupBank.Changed -= announced.Add;
        // The first refusal corrects 30 to 5 and tells it; the second finds nothing new and stays
        // quiet.
        Assert.Equal([5], announced);
        Assert.Equal(5, CupBank.Total);
        Assert.Equal(25, CupBank.Add(20));
    }

    [Fact]
    public void A_total_stops_at_the_largest_number_and_only_real_changes_are_announced()
    {
        List<int> announced = [];
        CupBank.Changed += announced.Add;
        CupBank.Add(int.MaxValue - 2);
        CupBank.Add(-5);
        CupBank.Spend(0);
        // Two below the limit, adding 5 would overflow; the total stops at int.MaxValue instead.
        // The negative gift and the spend of 0 before it change nothing and are not announced.
        CupBank.Add(5);
        CupBank.Changed -= announced.Add;

        Assert.Equal([int.MaxValue - 2, int.MaxValue], announced);
    }

    /// <summary>
    /// The last digit picks the form, so 21 goes with 1, but 11 to 14 are exceptions: 112 takes the
    /// form of 5, not of 2.
    /// </summary>
    [Theory]
    [InlineData(1, "+1 кубок")]
    [InlineData(2, "+2 кубка")]
    [InlineData(5, "+5 кубков")]
    [InlineData(21, "+21 кубок")]
    [InlineData(112, "+112 кубков")]
    public void Cups_are_counted_in_proper_russian(int cups, string text) => Assert.Equal(text, CupRules.Plus(cups));
}
