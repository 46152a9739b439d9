namespace Quorvane.Game.Tests;

public class BankTests : GameTest
{
    [Fact]
    public void The_gift_comes_once_and_what_is_left_of_it_survives_a_restart()
    {
        Assert.True(CupsGift.Grant());
        Assert.Equal([true, false, false], [StarBank.Spend(300), CupBank.Spend(1001), CupBank.Spend(-1)]);

        Preferences.Forget();

        Assert.False(CupsGift.Grant());
        Assert.Equal((1000, 700), (CupBank.Total, StarBank.Total));
    }

    [Fact]
    public void A_total_stops_at_the_largest_number_and_only_real_changes_are_announced()
    {
        List<int> announced = [];
        CupBank.Changed += announced.Add;
        CupBank.Add(int.MaxValue - 2);
        CupBank.Add(-5);
        CupBank.Spend(0);
        CupBank.Add(5);
        CupBank.Changed -= announced.Add;

        Assert.Equal([int.MaxValue - 2, int.MaxValue], announced);
    }

    [Theory]
    [InlineData(1, "+1 кубок")]
    [InlineData(2, "+2 кубка")]
    [InlineData(5, "+5 кубков")]
    [InlineData(21, "+21 кубок")]
    [InlineData(112, "+112 кубков")]
    public void Cups_are_counted_in_proper_russian(int cups, string text) => Assert.Equal(text, CupRules.Plus(cups));
}
