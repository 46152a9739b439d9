/*
 * Checks the shop from the bare rules to the stalls: whether an offer can be bought, what a
 * purchase changes, what a bot picks and where a customer may stand. ShopCatalog.Check judges
 * plain values, while TryBuy works on a real fighter made by Buyer. Offers are looked up by id, so
 * the tests depend on those strings.
 */
namespace Quorvane.Game.Tests;

public sealed class ShopTests : ArenaTest
{
    /// <summary>
    /// Several rows fail on two counts to fix the order: a dead buyer hears Dead even with the
    /// weapon in hand, and AlreadyHave, FullShield and FullHealth come before the lack of gold.
    /// Shield and health count as full from about half a point below 100: 99.4 still sells, 99.5
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("damage.50", 7, 0, 100, 0, ShopResult.NotEnoughGold)]
    [InlineData("damage.50", 5, 1, 100, 0, ShopResult.Ok)]
    [InlineData("damage.25", 0, 4, 100, 0, ShopResult.AlreadyHave)]
    [InlineData("shield.100", 8, 0, 100, 99.4f, ShopResult.Ok)]
    [InlineData("shield.25", 0, 0, 100, 99.5f, ShopResult.FullShield)]
    [InlineData("potion.25", 1, 0, 99.4f, 0, ShopResult.Ok)]
    [InlineData("potion.25", 0, 0, 99.6f, 0, ShopResult.FullHealth)]
    [InlineData("damage.25", 0, 4, 0, 0, ShopResult.Dead)]
    public void A_refusal_names_its_first_reason(string offer, int gold, int tier, float health, float shield, ShopResult result) =>
        Assert.Equal(result, ShopCatalog.Check(Offer(offer), alive: health > 0, gold, tier, health, maxHealth: 100, shield));

    [Fact]
    public void Purchases_take_gold_and_a_better_weapon_costs_only_the_difference()
    {
        var buyer = Buyer(gold: 22, health: 40);

        foreach (var offer in (string[])["damage.25", "damage.75", "shield.50", "potion.50"])
            Assert.Equal(ShopResult.Ok, ShopCatalog.TryBuy(buyer, Offer(offer)));
        Assert.Equal(ShopResult.NotEnoughGold, ShopCatalog.TryBuy(buyer, Offer("shield.25")));

        // 21 of the 22 gold are spent. The tier already owned is set against the price of
        // damage.75, and the multiplier becomes 1.3 instead of adding up both weapons. The potion
        // lifts health from 40 to 90.
        Assert.Equal((1, 1.3f, 50, 90), (buyer.Gold, buyer.DamageMultiplier, buyer.Shield, buyer.Health));
    }

    [Fact]
    public void A_client_leaves_the_purchase_to_the_server()
    {
        var buyer = Buyer(gold: 5, health: 100);
        // The intercept's answer is returned as the result, and the fighter's gold and tier stay
        // as they were.
        ShopCatalog.NetIntercept = (_, _) => ShopResult.Ok;
        Assert.Equal(ShopResult.Ok, ShopCatalog.TryBuy(buyer, Offer("damage.25")));
        Assert.Equal((5, 0), (buyer.Gold, buyer.DamageTier));
    }

    /// <summary>
    /// The choice and the walk are judged apart: in these rows a .25 offer is still chosen but is
    /// not worth the way. At 30 health even 9 gold goes into a potion, and with 4 gold at full
    /// health the bot settles for a shield.
    /// </summary>
    [Theory]
    [InlineData(30, 2, "potion.50", true)]
    [InlineData(30, 9, "potion.75", true)]
    [InlineData(55, 1, "potion.25", false)]
    [InlineData(100, 17, "damage.75", true)]
    [InlineData(100, 3, "shield.25", false)]
    [InlineData(100, 4, "shield.50", true)]
    [InlineData(30, 0, null, false)]
    public void A_bot_buys_health_then_damage_then_a_shield(float health, int gold, string? choice, bool walksThere)
    {
        var bot = Buyer(gold, health);
        Assert.Equal((choice, walksThere), (ShopCatalog.BotChoice(bot)?.id, ShopCatalog.WorthVisit(bot)));
    }

    [Fact]
    public void Offers_and_prices_read_well()
    {
        Assert.Equal(("+50", "+15%"), (Offer("shield.50").Label, Offer("damage.50").Label));
        // Russian picks the noun by the last digits: 1 and 21 take the singular, 3 its own form,
        // while 11 and 112 take the third, as numbers ending in 11 to 14 do.
        Assert.Equal(["1 монета", "3 монеты", "11 монет", "21 монета", "112 монет"], new[] { 1, 3, 11, 21, 112 }.Select(ShopCatalog.Coins));
    }

    [Fact]
    public void A_stall_serves_within_its_reach_and_leaves_room_for_a_customer()
    {
        var first = ShopStall.Create(Arena.Root, At(0, 10), Vector3.Zero, Palette.Red);
        var second = ShopStall.Create(Arena.Root, At(4, 10), At(4, 0), Palette.Red);

        // The point is 2.5 from the first stall and 1.5 from the second. Near returns the first
        // stall even though another is closer; Nearest compares distances.
        Assert.Equal((first, second), (ShopStall.Near(At(2.5f, 10)), ShopStall.Nearest(At(2.5f, 10))));
        Assert.Null(ShopStall.Near(At(0, 7.1f)));
        Near.Equal(At(0, 8.7f), first.Front);
        // The front lies 1.3 from the stall towards the point it faces, far enough for a body of
        // radius 0.45 to stand free.
        Assert.Equal((true, false), (BeeRules.BodyBlocked(At(0, 10), 0.45f), BeeRules.BodyBlocked(first.Front, 0.45f)));
    }

    /// <summary>
    /// Single throws when an id is missing or occurs twice, so a renamed offer fails the test at
    /// once.
    /// </summary>
    private static ShopItem Offer(string id) => ShopCatalog.All.Single(item => item.id == id);

    private static Fighter Buyer(int gold, float health)
    {
        var buyer = Spawn();
        buyer.AddGold(gold);
        // Health is lowered by a hit without an attacker; the buyer has no shield yet, so the
        // whole amount reaches it.
        buyer.TakeDamage(buyer.maxHealth - health, null, chargesSuper: false);
        return buyer;
    }
}
