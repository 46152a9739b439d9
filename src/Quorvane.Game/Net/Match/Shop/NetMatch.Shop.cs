/*
 * Carries a purchase from the buyer's client to the server and its result back. ClientBuy checks
 * the offer locally and sends its catalogue index; ReceiveBuy judges it again on the server's own
 * fighter, whose gold and position count. A refusal returns to the sender alone, while
 * OnShopBought broadcasts a sale, a bot's included, for each client to announce.
 */
namespace Quorvane;

// Purchases. The server sells; everybody hears of a sale, and only the buyer of a refusal.
public sealed partial class NetMatch
{
    private const float DenyMessageSeconds = 1.3f;

    private readonly BuyLock _buyLock = new();

    /// <summary>The shop's hook on a client. Ok means only that the server was asked; null leaves the purchase to the shop.</summary>
    public static ShopResult? ClientBuy(Fighter fighter, ShopItem item)
    {
        var index = NetShop.IndexOf(item);
        if (SenderFor(fighter) is not { } net || index < 0) return null;
        // A repeated tap within the lock time reports Ok without sending a second request.
        if (net._buyLock.Locked(index, Clocks.Unscaled)) return ShopResult.Ok;

        var result = NetShopClient.Precheck(fighter, item);
        if (result != ShopResult.Ok)
        {
            ShopCatalog.Announce(fighter, item, result);
            ShowRefusal(result);
            return result;
        }

        // Armed only after the precheck has passed, so a locally refused tap doesn't block the
        // next try. The index goes out as a byte, so it has to stay below 256.
        net._buyLock.Arm(index, Clocks.Unscaled);
        net.BuyRpc.Send((byte)index);
        NetDebug.Log($"прошу купить {item.id} (золото {fighter.Gold})");
        return ShopResult.Ok;
    }

    private static void ShowRefusal(ShopResult result) => Match?.Hud?.ShowMessage(ShopCatalog.DenyText(result), DenyMessageSeconds);

    private static string Gains(Fighter buyer) =>
        Invariant.Text($"урон ступень {buyer.DamageTier}, щит {buyer.Shield:0}, здоровье {buyer.Health:0}");

    private void ReceiveBuy(ulong sender, byte itemIndex)
    {
        if (AllowAction(sender) is not { } fighter || NetShop.Item(itemIndex) is not { } item) return;
        // Read before Serve, which may spend the gold, so that the log can show both amounts.
        var goldBefore = fighter.Gold;
        var result = NetShop.Serve(fighter, itemIndex, NetShop.NearShop(fighter.Node.Position, NetShop.Slack));
        // Sales are logged every time; refusals, which a client can cause at will, only when LogOk
        // lets them through.
        if (result == ShopResult.Ok || LogOk(sender, "buy"))
        {
            Log.Info($"{PointsTag} покупка по просьбе слота {SlotOf(sender)}: {item.id} → {result}, "
                + $"золото {goldBefore}→{fighter.Gold}, {Gains(fighter)}");
        }

        // A sale needs no reply from here, since its news goes out through OnShopBought.
        if (result == ShopResult.Ok) return;
        _purchasesDenied++;
        ShopDeniedRpc.SendTo(sender, result);
    }

    private void OnShopBought(Fighter buyer, ShopItem item, ShopResult result)
    {
        var slot = SlotOf(buyer);
        if (result != ShopResult.Ok)
        {
            if (IsBotSlot(slot)) NetDebug.Log($"бот {slot} не купил {item.id}: {result}");
            return;
        }

        _purchases++;
        if (IsBotSlot(slot)) Log.Info($"{PointsTag} бот {slot} купил {item.id}: золото осталось {buyer.Gold}, {Gains(buyer)}");
        ShopBoughtRpc.Send((OwnerByte(slot), (byte)NetShop.IndexOf(item)));
    }

    private void ReceiveShopBought(byte slot, byte itemIndex)
    {
        // An unknown slot or an index outside the catalogue drops the message.
        if (Contact()?.FighterAt(slot) is not { } buyer || NetShop.Item(itemIndex) is not { } item) return;
        ShopCatalog.Announce(buyer, item, ShopResult.Ok);
        NetDebug.Log($"слот {slot} купил {item.id}");
    }

    private void ReceiveShopDenied(ShopResult result)
    {
        if (Contact() is not { } match) return;
        ShowRefusal(result);
        if (match.Player is not null) Sfx.Play(Sound.ShopDeny);
        NetDebug.Log($"сервер отказал в покупке: {result}");
    }
}
