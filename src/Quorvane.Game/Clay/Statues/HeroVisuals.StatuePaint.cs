namespace Quorvane;

// How statues are coloured.
public static partial class HeroVisuals
{
    private const float GloveStripePeriod = 0.1105f;
    private const float GloveDotSpacing = 0.085f;
    private const float GloveCuffGloss = 0.15f;

    /// <summary>Paints a statue's gloves in a skin's colours and pattern.</summary>
    public static BlenderModel.Painter GlovePaint(SkinDef skin)
    {
        Color main = ClayLook.Gloss(skin.main, skin.gloss), accent = ClayLook.Gloss(skin.accent, skin.gloss);
        return (mask, p) => mask switch
        {
            BlenderModel.MaskMain => Color.Lerp(main, accent, GlovePatternAt(skin.pattern, p)),
            BlenderModel.MaskAccent => ClayLook.Gloss(skin.accent, GloveCuffGloss),
            _ => null,
        };
    }

    /// <summary>The accent colour's share at a point, 0..1.</summary>
    private static float GlovePatternAt(SkinPattern pattern, Vector3 p) => pattern switch
    {
        SkinPattern.Stripes => PatternCover.Stripes(p, GloveStripePeriod),
        SkinPattern.Dots => PatternCover.Dots(p, GloveDotSpacing, radius: 0.36f),
        _ => 0,
    };

    /// <summary>The material, or a new copy of plain clay where it is gone, showing that texture.</summary>
    private static Material Textured(Material? material, string name, Texture? texture)
    {
        if (!material.Exists()) material = new Material(ClayLook.Opaque) { Name = name };
        if (material.BaseMap != texture) material.BaseMap = texture;
        return material;
    }
}
