namespace Quorvane;

// How a number is spelled, and how it pops, rises and fades.
public sealed partial class DamagePopups
{
    /// <summary>Metres above a fighter's feet at which a number starts.</summary>
    public const float HeadHeight = 3.4f;

    /// <summary>Metres that it climbs in its life.</summary>
    public const float Rise = 0.7f;

    public const float GlyphW = 74;
    public const float GlyphH = 85;

    /// <summary>Canvas units from one digit to the next.</summary>
    public const float Step = 56;

    public static readonly Color MineColor = new(1, 0.88f, 0.27f);
    public static readonly Color HurtColor = new(1, 0.27f, 0.24f);

    private const float MonsterHeadHeight = 3.35f;
    private const int MaxValue = 999;
    private const float OpaqueShare = 0.55f;

    /// <summary>Seconds in which a number swells, and then again in which it settles.</summary>
    private const float PopSeconds = 0.1f;

    private static readonly Sprite?[] _digits = new Sprite?[10];

    public static float MonsterHead(Monster? monster) => MonsterHeadHeight * (monster.Exists() ? monster.Node.LocalScale.Y : 1);

    public static string Text(float amount) => $"{ValueOf(amount)}";

    public static Sprite? Digit(int d) => _digits[d].Exists() ? _digits[d] : _digits[d] = HudIcons.Get($"HudIcons/dmg_{d}");

    private static int ValueOf(float amount) => Scalar.RoundToInt(Scalar.Clamp(amount, 1, MaxValue));

    private void Place(Popup popup, float now)
    {
        SetNumber(popup);
        if (Camera.Main is not { } camera) return;

        var age = Scalar.Clamp01((now - popup.born) / Lifetime);
        var point = camera.WorldToViewport(WorldPoint(popup, age) + camera.Node.Right * popup.drift);
        if (point.Z <= 0)
        {
            popup.group.Alpha = 0;
            return;
        }

        popup.rect.Offset = _root.FromScreen(point.AsVector2() * Display.Size);
        popup.rect.Scale = PopScale(now - popup.popAt) * SizeFactor(popup.amount) * (popup.mine ? 1 : 0.9f);
        popup.group.Alpha = 1 - Scalar.InverseLerp(OpaqueShare, 1, age);
    }

    // Only the player's own hurt follows its fighter: an enemy's number stays where the hit was.
    private static Vector3 WorldPoint(Popup popup, float age)
    {
        var feet = !popup.mine && popup.victim.Exists() ? popup.victim.Node.Position : popup.origin;
        var head = popup.monster is null ? HeadHeight : MonsterHead(popup.monster);
        return feet + Vector3.Up * (head + Rise * (1 - (1 - age) * (1 - age)));
    }

    private static float PopScale(float sinceHit) =>
        sinceHit < PopSeconds ? Scalar.Lerp(0.45f, 1.3f, sinceHit / PopSeconds) : Scalar.Lerp(1.3f, 1, sinceHit / PopSeconds - 1);

    private static float SizeFactor(float amount) => amount switch
    {
        >= 30 => 1.25f,
        >= 15 => 1.1f,
        _ => 1,
    };

    private static void SetNumber(Popup popup)
    {
        var value = ValueOf(popup.amount);
        if (value == popup.shown) return;
        popup.shown = value;

        var text = Text(value);
        while (popup.glyphs.Count < text.Length)
            popup.glyphs.Add(Ui.MakeImage("Digit", popup.rect, Ui.Center, Vector2.Zero, new(GlyphW, GlyphH), Color.White));

        for (var i = 0; i < popup.glyphs.Count; i++)
        {
            var glyph = popup.glyphs[i];
            glyph.Node.SetActive(i < text.Length);
            if (i >= text.Length) continue;
            glyph.ShowIcon(Digit(text[i] - '0'));
            glyph.Color = popup.mine ? MineColor : HurtColor;
            glyph.Node.Offset = new((i - (text.Length - 1) / 2f) * Step, 0);
        }
    }
}
