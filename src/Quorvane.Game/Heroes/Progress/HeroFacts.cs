namespace Quorvane;

/// <summary>What the hero cards and the hero page say about a hero and about the player's history with it.</summary>
public static partial class HeroFacts
{
    /// <summary>This many heroes at the end of the roster count as new.</summary>
    public const int NewCount = 2;

    /// <summary>Metres of range from which a weapon counts as ranged.</summary>
    public const float RangedFrom = 9;

    public const float HealthBarMax = 140;
    public const float SpeedBarMax = 6.5f;

    /// <summary>What the hero page's main button offers.</summary>
    public enum MainAction
    {
        Select,
        Selected,
        Buy,
        NeedCups,
    }

    public static (int Count, int Total) Owned => (Heroes.All.Count(Skins.OwnsHero), Heroes.All.Length);

    public static string ClassOf(HeroDef hero) => IsRanged(hero.first()) || IsRanged(hero.second()) ? "дальний бой" : "ближний бой";

    public static float HealthShare(HeroDef hero) => Scalar.Clamp01(hero.maxHealth / HealthBarMax);

    public static float SpeedShare(HeroDef hero) => Scalar.Clamp01(hero.moveSpeed / SpeedBarMax);

    public static string SpeedText(HeroDef hero) => WithComma(hero.moveSpeed, "0.0");

    /// <summary>The slot whose skins change how the hero itself looks.</summary>
    public static SkinSlot LookSlot(HeroDef hero) => Skins.HasLooks(hero) ? SkinSlot.Look : SkinSlot.Weapon;

    public static SkinDef[] LooksOf(HeroDef hero) => Skins.For(hero, LookSlot(hero));

    public static SkinDef? WornLook(HeroDef hero) => Skins.Equipped(hero, LookSlot(hero));

    public static string WinsKey(HeroDef hero) => $"{GameSettings.Prefix}wins.hero.{hero.id}";

    public static string SeenKey(HeroDef hero) => $"{GameSettings.Prefix}seen.hero.{hero.id}";

    public static int Wins(HeroDef? hero) => hero is null ? 0 : Preferences.GetInt(WinsKey(hero));

    public static void RecordMatch(HeroDef? hero, bool won)
    {
        if (hero is null || !won) return;

        // Added to the stored count, so that a win of another copy of the game on this folder stays counted too.
        Preferences.AddInt(WinsKey(hero), 1);
        Preferences.Save();
    }

    public static bool IsRecent(HeroDef hero) => Array.IndexOf(Heroes.All, hero) >= Heroes.All.Length - NewCount;

    public static bool IsNew(HeroDef hero) => IsRecent(hero) && Preferences.GetInt(SeenKey(hero)) == 0;

    public static void MarkSeen(HeroDef hero)
    {
        if (IsRecent(hero) && Preferences.Claim(SeenKey(hero))) Preferences.Save();
    }

    public static MainAction ActionFor(HeroDef hero)
    {
        if (Skins.OwnsHero(hero)) return GameSettings.Hero == hero ? MainAction.Selected : MainAction.Select;
        return Skins.CanAffordHero(hero) ? MainAction.Buy : MainAction.NeedCups;
    }

    // A tongue reaches far, but only to bring its victim close.
    private static bool IsRanged(BombSpec spec) => spec.maxRange >= RangedFrom && spec.kind != ShotKind.Tongue;
}
