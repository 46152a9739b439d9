/*
 * Checks the HUD's shop next to a stall 2 m from the player: prices, dimming, refusals, closing by
 * distance and the cost of idle frames. Purchases are made by clicking offers, and their effects
 * are read from the widgets, the player or ShopCatalog.Bought.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class HudShopTests : HudTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with the shop open. The first
    /// step gives the HUD a frame to show the button before it is clicked.
    /// </summary>
    public HudShopTests()
    {
        ShopStall.Create(null, At(0, 2), Vector3.Zero, Palette.Red);
        Host.Step();
        Host.Click("ShopButton");
        Host.Step();
    }

    [Fact]
    public void A_bought_damage_tier_turns_the_other_prices_into_surcharges()
    {
        Player.AddGold(15);
        Host.Step();
        Assert.Equal([("5 монет", 1), ("10 монет", 1), ("15 монет", 1), ("20 монет", 0.35f)], ShopCatalog.Damage.Select(Tag));

        Host.Click($"Shop_{ShopCatalog.Damage[1].id}");
        Host.Step();
        // Tier two cost 10 of the 15 coins, so the others now cost the difference: 15 - 10 = 5 is
        // affordable with the 5 left, 20 - 10 = 10 is dimmed.
        Assert.Equal([("есть больше", 0.35f), ("есть", 1), ("доплата 5", 1), ("доплата 10", 0.35f)], ShopCatalog.Damage.Select(Tag));
        // The potion is dimmed although 5 coins would pay for it, so alpha does not depend on the
        // price alone.
        Assert.Equal(("1 монета", 0.35f), Tag(ShopCatalog.Potions[0]));
        Assert.Equal("золото: 5", TextOf("ShopPanel/ShopGold"));
    }

    [Fact]
    public void A_dimmed_offer_still_asks_the_shop_which_refuses_it()
    {
        var answers = new List<ShopResult>();
        Action<Fighter, ShopItem, ShopResult> note = (_, _, result) => answers.Add(result);
        ShopCatalog.Bought += note;
        // The event is static and would keep this handler beyond the test, so it is removed
        // afterwards.
        Afterwards(() => ShopCatalog.Bought -= note);

        Host.Click($"Shop_{ShopCatalog.Damage[3].id}");
        Host.Step();
        Assert.Equal([ShopResult.NotEnoughGold], answers);
        Assert.Equal((0, 0), (Player.Gold, Player.DamageTier));
    }

    [Fact]
    public void Walking_away_closes_the_shop_and_coming_back_shows_only_its_button()
    {
        Assert.True(Hud.ShopVisible);
        MotorOf(Player).Teleport(At(10, 0), Quaternion.Identity);
        Host.Step();
        Assert.Equal((false, false), (Hud.ShopVisible, Hud.ShopButtonVisible));

        MotorOf(Player).Teleport(At(0, 0), Quaternion.Identity);
        Host.Step();
        Assert.Equal((false, true), (Hud.ShopVisible, Hud.ShopButtonVisible));
    }

    [Fact]
    public void The_pause_panel_lies_over_an_open_shop()
    {
        Hud.ShowPause(true);
        Host.Click("ResumeButton");

        // The click reached the button through the open shop's area and left the shop open.
        Assert.True(Hud.ShopVisible);
        Assert.Equal(["resume"], Calls);
    }

    [Fact]
    public void Frames_in_which_no_text_changes_allocate_nothing()
    {
        // Eight seconds let the opening frames settle before counting. The counter covers the
        // current thread alone, and a single allocation in the next 60 frames fails the test.
        Host.StepFor(8);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private (string Price, float Alpha) Tag(ShopItem offer) =>
        (TextOf($"ShopPanel/Shop_{offer.id}/Price"), Widget($"ShopPanel/Shop_{offer.id}").Require<UiGroup>().Alpha);
}
