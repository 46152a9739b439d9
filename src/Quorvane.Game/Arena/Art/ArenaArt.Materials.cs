namespace Quorvane;

// The few materials that the whole art look shares. Each is made on first use, and again if it was destroyed.
public static partial class ArenaArt
{
    private const string BaseColorId = "_BaseColor";
    private const string RimId = "_Rim";
    private const string WrapId = "_Wrap";
    private const string ShadeId = "_ShadeColor";
    private const string RippleId = "_Ripple";
    private const string FlowId = "_Flow";
    private const string SpeedId = "_Speed";
    private const int UntintedKey = 100;

    /// <summary>Darkened copies of <see cref="Solid"/> by their brightness in percent.</summary>
    private static readonly Dictionary<int, Material> Shaded = [];

    private static Material? _solid;
    private static Material? _foliage;
    private static Material? _groundTemplate;
    private static Material? _water;
    private static Material? _shallow;
    private static Shader? _waterShader;

    public static Material Solid => _solid.Exists() ? _solid : _solid = Make("ArenaSolid", rim: 0.18f, wrap: 0.5f, twoSided: false);

    public static Material Foliage => _foliage.Exists() ? _foliage : _foliage = Make("ArenaFoliage", rim: 0, wrap: 0.6f, twoSided: false);

    public static Material WaterMaterial => _water.Exists() ? _water : _water = WaterMat("ArenaWater", alpha: 0.86f, ripple: 0.55f);

    public static Material ShallowMaterial =>
        _shallow.Exists() ? _shallow : _shallow = WaterMat("ArenaShallow", alpha: 0.5f, ripple: 0.35f);

    public static Shader? WaterShader => _waterShader ??= Shader.Load("Shaders/ClayWater") ?? Shader.Find("Quorvane/ClayWater");

    /// <summary>Whether rivers move. Without their shader they are still, see-through clay.</summary>
    public static bool LiveWater => WaterShader is not null;

    public static Material Make(string name, float rim, float wrap, bool twoSided)
    {
        var material = new Material(ClayLook.Shader, name) { Cull = twoSided ? CullMode.None : CullMode.Back };
        material.SetFloat(RimId, rim);
        material.SetFloat(WrapId, wrap);
        material.SetColor(ShadeId, new Color(0.82f, 0.84f, 0.98f));
        return material;
    }

    /// <summary>A new material that shows a painted ground.</summary>
    public static Material GroundMaterial(Texture texture)
    {
        if (!_groundTemplate.Exists()) _groundTemplate = Make("ArenaGround", rim: 0, wrap: 0.45f, twoSided: false);
        return new Material(_groundTemplate) { BaseMap = texture };
    }

    public static Material WaterMat(string name, float alpha, float ripple)
    {
        var material = WaterShader is { } shader ? new Material(shader) : FadeCopy(Solid);
        material.Name = name;
        SetAlpha(material, alpha);
        if (!LiveWater) return material;

        material.SetFloat(RippleId, ripple);
        material.SetColor(FlowId, new Color(1, 0, 0, 0));
        material.SetFloat(SpeedId, 1);
        return material;
    }

    /// <summary>The solid material darkened to a grey level. Shared, so damaged blocks are still drawn together.</summary>
    public static Material SolidShaded(float k)
    {
        var key = Scalar.RoundToInt(k * UntintedKey);
        if (key >= UntintedKey) return Solid;
        if (Shaded.TryGetValue(key, out var tinted) && tinted.Exists()) return tinted;

        tinted = new Material(Solid) { Name = $"ArenaSolid{key}" };
        tinted.SetColor(BaseColorId, Color.Grey(k));
        return Shaded[key] = tinted;
    }

    /// <summary>A copy that <see cref="SetAlpha"/> can fade. It still writes depth, so a bush does not show its own inside.</summary>
    public static Material FadeCopy(Material source)
    {
        var copy = new Material(source) { Name = source.Name + "Fade" };
        copy.UseAlphaBlending(writesDepth: true);
        return copy;
    }

    public static void SetAlpha(Material material, float alpha) => material.SetColor(BaseColorId, Color.White.WithAlpha(alpha));
}
