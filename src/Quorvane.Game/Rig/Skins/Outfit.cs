namespace Quorvane;

/// <summary>What a hero wears, apart from its hat.</summary>
public readonly record struct Outfit(SkinDef? weapon, SkinDef? cape, SkinDef? look = null)
{
    /// <summary>Differs exactly when the outfits do.</summary>
    public string Key => look is null ? $"{weapon?.id}|{cape?.id}" : $"{weapon?.id}|{cape?.id}|{look.id}";
}
