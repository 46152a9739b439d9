namespace Quorvane;

/// <summary>The packaged pictures of the heroes, one for each skin.</summary>
public static class HeroPortraits
{
    public const string Folder = "Portraits";

    private static readonly Dictionary<string, Sprite?> Cache = [];

    /// <summary>The portrait's file name, such as "bee__bee_rapier_gold".</summary>
    public static string Key(HeroDef hero, SkinDef? skin) => $"{hero.id}__{skin?.id.Replace('.', '_') ?? "default"}";

    /// <summary>Null when there is no such portrait; the next call looks again.</summary>
    public static Sprite? Get(HeroDef hero, SkinDef? skin)
    {
        var key = Key(hero, skin);
        if (Cache.TryGetValue(key, out var known) && known.Exists() && known.Texture.Exists()) return known;
        return Cache[key] = Texture.Load($"{Folder}/{key}") is { } texture ? new Sprite(texture) : null;
    }

    /// <summary>The hero as the player has dressed it, or failing that in its free look.</summary>
    public static Sprite? Of(HeroDef hero) =>
        Get(hero, HeroFacts.WornLook(hero)) ?? (HeroFacts.LooksOf(hero) is [var free, ..] ? Get(hero, free) : null);
}
