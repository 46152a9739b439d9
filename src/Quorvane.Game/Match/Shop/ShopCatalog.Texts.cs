/*
 * Maps shop rows, coin counts and purchase results to Russian text, without any state.
 */
namespace Quorvane;

public static partial class ShopCatalog
{
    /// <summary>
    /// Heal has no arm of its own and takes the default, as would a newly added kind.
    /// </summary>
    public static string RowTitle(ShopKind kind) => kind switch
    {
        ShopKind.Damage => "Урон",
        ShopKind.Shield => "Защита",
        _ => "Здоровье",
    };

    /// <summary>A number of coins, with the word in the form that the number asks for.</summary>
    public static string Coins(int n) => $"{n} {Plural.Of(n, "монета", "монеты", "монет")}";

    /// <summary>
    /// Ok falls to the default and gives an empty text, since nothing was denied.
    /// </summary>
    public static string DenyText(ShopResult result) => result switch
    {
        ShopResult.NotEnoughGold => "Не хватает золота",
        ShopResult.AlreadyHave => "Такое у тебя уже есть",
        ShopResult.FullHealth => "Здоровье и так полное",
        ShopResult.FullShield => "Щит и так полный",
        ShopResult.Dead => "Ты выбыл",
        ShopResult.TooFar => "Лавка далеко — подойди к хомяку",
        _ => "",
    };
}
