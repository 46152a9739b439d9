namespace Quorvane;

/// <summary>What a hero wears, apart from its hat.</summary>
public readonly record struct Outfit(SkinDef? weapon, SkinDef? cape, SkinDef? look = null);
