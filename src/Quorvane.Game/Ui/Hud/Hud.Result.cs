/*
 * Builds, fills and animates the card that covers the screen when a match or the course ends.
 * BuildResultCard has to run first, because the portrait and the plate hang on the _resultBody it
 * makes. ShowResult writes the texts, picks the colours, hides the cups and stamps _resultTime;
 * SetResultCups may add a cup gain afterwards, and HideResult takes the card away and brings back
 * the score and names. AnimateResult derives zoom and confetti from the time since the stamp, so
 * it has to be called again and again for the picture to move.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The card that ends a match or the training course.
public sealed partial class Hud
{
    public static readonly Color PlateDark = new(0.17f, 0.14f, 0.3f);
    public static readonly Color GoldFrame = new(1, 0.82f, 0.25f);

    private const int ConfettiCount = 34;
    private const float ResultZoomSeconds = 0.45f;

    /// <summary>A title of this many letters is set smaller.</summary>
    private const int LongTitleLength = 12;

    private static readonly Color NoHeroFace = Color.Grey(0.5f);

    private readonly UiImage[] _confetti = new UiImage[ConfettiCount];
    private readonly float[] _confettiSeed = new float[ConfettiCount];
    private UiRect _resultCard, _resultBody, _resultPlate, _resultCupsPill;
    private UiLabel _resultTitle, _resultHeadline, _resultDetail, _resultCups;
    private UiImage _resultFrame, _resultFace, _resultPortrait;
    private UiGradient _resultGradient;
    private float _resultTime;
    private bool _resultConfetti;

    public enum ResultKind
    {
        Win,
        Lose,
        Draw,

        /// <summary>The training course is finished.</summary>
        Done,
    }

    public bool ResultVisible => _resultCard.IsActiveSelf;

    public string ResultTitle => _resultTitle.Text;

    public string ResultHeadline => _resultHeadline.Text;

    public string ResultDetail => _resultDetail.Text;

    public bool ResultCupsVisible => _resultCupsPill.IsActiveSelf;

    public void ShowResult(ResultKind kind, string title, string? headline, string? detail)
    {
        _message.Text = _side.Text = "";
        _score.Enabled = _names.Enabled = false;

        _resultTitle.Text = title.ToUpperInvariant();
        // Letters are counted, not measured: "ПОБЕДА!" with its 7 gets 150, a title of 12 or more
        // gets 104.
        _resultTitle.FontSize = title.Length < LongTitleLength ? 150 : 104;
        _resultDetail.Text = detail ?? "";
        _resultHeadline.Text = headline ?? "";
        ColorResult(kind);
        ShowPortrait(_player.hero);
        // A gain from an earlier match must not show here, and LayOutPlate reads the pill's state,
        // so the pill is switched off before the layout.
        _resultCupsPill.SetActive(false);
        LayOutPlate();

        _resultConfetti = kind == ResultKind.Win;
        foreach (var piece in _confetti) piece.Node.SetActive(_resultConfetti);
        _resultTime = Clocks.Unscaled;
        _resultCard.SetActive(true);
        // Draws age 0 at once, or the body would keep the scale of its last showing until the next
        // animation call.
        AnimateResult();
    }

    public void SetResultCups(int cups)
    {
        // A gain that comes before ShowResult is dropped, not kept for later, and so is a zero or
        // a loss.
        if (cups <= 0 || !ResultVisible) return;
        _resultCups.Text = CupRules.Plus(cups);
        _resultCupsPill.SetActive(true);
        LayOutPlate();
    }

    /// <summary>
    /// ShowRestart(false) ends here, and BuildEndButtons already calls that, so the card, the score
    /// and the names must exist by then.
    /// </summary>
    public void HideResult()
    {
        _resultCard.SetActive(false);
        _score.Enabled = _names.Enabled = true;
    }

    [MemberNotNull(nameof(_resultCard), nameof(_resultBody), nameof(_resultTitle), nameof(_resultGradient), nameof(_resultDetail))]
    private void BuildResultCard()
    {
        _resultCard = new UiRect("ResultCard", _canvasRect).Stretch();
        Ui.MakeImage("Veil", _resultCard, Ui.Center, Vector2.Zero, new(4000), new(0.04f, 0.02f, 0.12f, 0.58f));
        for (var i = 0; i < ConfettiCount; i++)
        {
            _confetti[i] = Ui.MakeSliced($"Confetti{i}", _resultCard, Ui.Center, Vector2.Zero, new(16, 26), Color.White, Ui.Rounded, 2);
            _confettiSeed[i] = Dice.Value();
        }

        // The zoom scales this node; the veil and the confetti are its siblings and keep their
        // size.
        _resultBody = new UiRect("Body", _resultCard).Stretch();
        _resultTitle = Ui.MakeLogo("Title", _resultBody, Ui.Center, new(0, 325), new(1500, 170), 150, "ПОБЕДА!");
        _resultGradient = _resultTitle.Node.Require<UiGradient>();
        _resultDetail = MakeResultText("Detail", _resultBody, Ui.Center, new(0, 200), new(1500, 56), 42);
        _resultCard.SetActive(false);
    }

    [MemberNotNull(nameof(_resultFrame), nameof(_resultFace), nameof(_resultPortrait))]
    private void BuildResultPortrait()
    {
        _resultFrame = Ui.MakeSliced("PortraitFrame", _resultBody, Ui.Center, new(0, 40), new(262), GoldFrame, Ui.Candy);
        _resultFace = Ui.MakeSliced("PortraitFace", _resultFrame.Node, Ui.Center, Vector2.Zero, new(244), NoHeroFace, Ui.Candy);
        _resultPortrait = Ui.MakeIcon("Portrait", _resultFace.Node, Anchor.Bottom, new(0, 8), new(236), sprite: null);
        _resultPortrait.Node.Pivot = Anchor.Bottom;
    }

    [MemberNotNull(nameof(_resultPlate), nameof(_resultHeadline), nameof(_resultCupsPill), nameof(_resultCups))]
    private void BuildResultPlate()
    {
        _resultPlate = Ui.MakeRect("Plate", _resultBody, Ui.Center, new(0, -170), new(900, 118));
        // Frame and face stretch with the plate and so follow the width that LayOutPlate sets; the
        // margin of -9 lets the gold stick out around the dark face.
        Ui.MakeSliced("Frame", _resultPlate, Ui.Center, Vector2.Zero, Vector2.Zero, GoldFrame, Ui.Candy).Node.Stretch(margin: -9);
        Ui.MakeSliced("Face", _resultPlate, Ui.Center, Vector2.Zero, Vector2.Zero, PlateDark, Ui.Candy).Node.Stretch();
        _resultHeadline = MakeResultText("Headline", _resultPlate, Ui.Center, new(0, 5), new(520, 110), 70);

        var shade = new Color(0.05f, 0.04f, 0.12f, 0.7f);
        _resultCupsPill = Ui.MakeSliced("CupsPill", _resultPlate, Ui.Center, new(270, 0), new(330, 70), shade, Ui.Rounded, 0.6f).Node;
        var cup = Ui.MakeIcon("Cup", _resultCupsPill, Anchor.Left, new(42, 0), new(62), Ui.Cup);
        cup.Color = Palette.Cup;
        cup.Node.Add(new OutlineEffect(new(0.08f, 0.1f, 0.25f, 0.8f), new(2, -2)));
        _resultCups = MakeResultText("Number", _resultCupsPill, Anchor.Right, new(-132, 0), new(250, 70), 38);
        _resultCups.Align = TextAlign.Left;
    }

    // Tags are off because these lines can hold other players' names.
    private static UiLabel MakeResultText(string name, UiRect parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize)
    {
        var label = Ui.MakeLabel(name, parent, anchor, position, size, fontSize, Color.White, weight: Ui.FontWeight.Black);
        label.IsRichText = false;
        return label;
    }

    private void ColorResult(ResultKind kind)
    {
        // A draw differs from a loss in the title gradient alone; both get the dimmed portrait and
        // the blue frame.
        var golden = kind is ResultKind.Win or ResultKind.Done;
        (_resultGradient.top, _resultGradient.bottom) = kind switch
        {
            _ when golden => (new Color(1, 0.95f, 0.5f), new Color(1, 0.6f, 0.1f)),
            ResultKind.Draw => (new Color(0.92f, 0.92f, 0.96f), new Color(0.62f, 0.64f, 0.75f)),
            _ => (new Color(0.82f, 0.9f, 1), new Color(0.38f, 0.55f, 0.92f)),
        };
        _resultPortrait.Color = golden ? Color.White : new(0.78f, 0.8f, 0.9f);
        _resultFrame.Color = golden ? GoldFrame : new(0.55f, 0.64f, 0.85f);
    }

    private void ShowPortrait(HeroDef? hero)
    {
        _resultPortrait.ShowIcon(hero is null ? null : HeroPortraits.Of(hero));
        _resultFace.Color = hero is null ? NoHeroFace : Ui.CardBack(hero.color);
    }

    private void LayOutPlate()
    {
        var (hasHeadline, hasCups) = (ResultHeadline.Length > 0, ResultCupsVisible);
        _resultPlate.SetActive(hasHeadline || hasCups);
        // With both parts the headline spans -450 to 70 and the pill 105 to 435, which fits the
        // 900 wide plate. A headline alone is centred on 700, cups alone on 420, and with neither
        // the plate is off.
        _resultPlate.Width = !hasHeadline ? 420 : hasCups ? 900 : 700;
        _resultHeadline.Node.Offset = new(hasCups ? -190 : 0, 5);
        _resultCupsPill.Offset = new(hasHeadline ? 270 : 0, 0);
    }

    private void AnimateResult()
    {
        var age = Clocks.Unscaled - _resultTime;
        _resultBody.Scale = MathF.Max(Overshoot(age / ResultZoomSeconds), 0.01f);
        if (!_resultConfetti) return;
        for (var i = 0; i < ConfettiCount; i++) Flutter(_confetti[i], _confettiSeed[i], age);
    }

    /// <summary>Eases from 0 to a little over 1, and back to it.</summary>
    private static float Overshoot(float t)
    {
        // Runs from -1 to 0. At t = 0 the sum is 1 - 2.70158 + 1.70158 = 0, it peaks near 1.1 at t
        // = 0.58, and from t = 1 on the clamp holds it at exactly 1.
        var left = Scalar.Clamp01(t) - 1;
        return 1 + 2.70158f * left * left * left + 1.70158f * left * left;
    }

    private static void Flutter(UiImage piece, float seed, float age)
    {
        var sway = 40 * MathF.Sin(20 * seed + age * (2 * seed + 1.5f));
        // With seed 0.5 and age 2 this is 650 + 2 * 290 = 1230, which wraps at 1180 to 50, so the
        // piece hangs at y = 510. The wrap sends a piece from -620 back up to 560, and 1300 * seed
        // scatters the starting heights.
        var fallen = Scalar.Repeat(1300 * seed + age * (220 * seed + 180), 1180);
        piece.Node.Offset = new((2 * seed - 1) * 1000 + sway, 560 - fallen);
        piece.Node.Angle = 360 * seed + age * (200 * seed + 60);
        piece.Color = Color.FromHsv(Scalar.Fract(5.3f * seed), 0.65f, 1);
    }
}
