/*
 * Holds the HUD's text lines: score, names, message, side banner and control hint. BuildLines has
 * to run first, since the setters write straight into the labels it creates. The setters only
 * change text and deadlines; FitScorePlate and ClearExpiredBanners then act on them, so both need
 * calling repeatedly. The names line is put together from _namesBase and _botLevelText, and either
 * can change without the other being supplied again.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The score and the names at the top, and the two banners in the middle of the screen.
public sealed partial class Hud
{
    private const float ScorePlatePadding = 100;
    private const float ScorePlateMinWidth = 300;
    private const float ScorePlateMaxWidth = 1200;
    private const int TaskFontSize = 32;
    private const int MinMessageFontSize = 40;

    private const string HoldAimHint =
        "WASD — бег · зажми правый кружок: держишь — дальше, мышью вбок — поворот · Пробел — то же прямо · E — супер · " +
        "1/2, Tab — выстрел · Q — стенка · мышь по пустому — камера · Esc — пауза";

    private const string PullAimHint =
        "WASD — бег · правый джойстик — бросок · Пробел — быстрый бросок · 1/2 или Tab — выстрел · E — супер · Q — стенка · " +
        "мышью по пустому месту — камера · Esc — пауза";

    private ModeDef _mode = Modes.Duel;
    private UiRect _scorePlate;
    private UiLabel _score, _names, _message, _side;
    /// <summary>
    /// The text the plate was last measured for; null at first, so the first score is measured.
    /// </summary>
    private string? _shownScore;
    /// <summary>
    /// Kept without the bot level, so that SetBotLevel replaces the old suffix instead of adding a
    /// second one.
    /// </summary>
    private string _namesBase = "";
    private string _botLevelText = "";
    private bool _namesShowTask;
    private float _messageUntil, _sideUntil;

    /// <summary>What the one-on-one score calls the other side.</summary>
    public string OpponentWord { get; set; } = "Бот";

    /// <summary>Off when the names come from other players, who could write colour tags into them.</summary>
    public bool NamesRichText { get => _names.IsRichText; set => _names.IsRichText = value; }

    public string ScoreText => _score.Text;

    public string MessageText => _message.Text;

    public string SideText => _side.Text;

    public void SetMode(ModeDef mode) => _mode = mode;

    /// <summary>
    /// The wording depends on the mode given to SetMode, and is a duel's until then. A later
    /// SetMode does not rewrite a score already shown.
    /// </summary>
    public void SetScore(int player, int bot) =>
        _score.Text = _mode.teamSize > 1 ? $"Синие  {player} : {bot}  Красные" : $"Ты  {player} : {bot}  {OpponentWord}";

    public void SetAlive(int alive, int total) => _score.Write($"Осталось: {alive} из {total}");

    public void SetSquadsAlive(int alive, int total) => _score.Write($"Команд осталось: {alive} из {total}");

    /// <summary>A training task, in place of the score and the names.</summary>
    public void SetTask(string header, string detail)
    {
        _score.Text = header;
        // This and the flag below must be set before SetNames, which appends the bot level and
        // uses the flag to decide on wrapping.
        _botLevelText = "";
        _names.FontSize = TaskFontSize;
        _namesShowTask = true;
        SetNames(detail);
    }

    public void SetNames(string line)
    {
        _namesBase = line;
        _names.Text = line + _botLevelText;

        // Names and the bots' strength read as one line, smaller where need be; only what is too long even then, or a training
        // goal, takes two.
        var smallest = _names.MinFontSize ?? _names.FontSize;
        // Scales the measured width down to the smallest allowed font. At size 28 with a minimum
        // of 20, a text 1500 wide shrinks to about 1071 and stays on one line of 1280, while one
        // of 2000 shrinks only to about 1429 and wraps. With no minimum set, the full width is
        // compared.
        _names.Wraps = _namesShowTask || _names.TextWidth * smallest / _names.FontSize > _names.Node.Width;
    }

    public void SetNames(string player, string bot) => SetNames($"{player}  против  {bot}");

    public void SetBotLevel(int level, int change)
    {
        var trend = change switch
        {
            > 0 => " (стал сильнее)",
            < 0 => " (стал слабее)",
            _ => "",
        };
        _botLevelText = $"  ·  сила бота {BotSkill.Display(level)} из {BotSkill.Steps}{trend}";
        // Passes the bare line back in, so the new suffix is attached and the wrapping decided
        // again for the new length.
        SetNames(_namesBase);
    }

    /// <summary>For that much game time; with no time given, until the next message.</summary>
    public void ShowMessage(string text, float seconds)
    {
        _message.Text = text;
        // The game clock never passes infinity, so ClearExpiredBanners leaves such a message
        // alone.
        _messageUntil = seconds > 0 ? Clocks.Game + seconds : float.PositiveInfinity;
    }

    public void ShowSide(string text, Color color, float seconds)
    {
        _side.Text = text;
        _side.Color = color;
        // Has no endless case: with zero seconds the text goes as soon as the game clock has moved
        // on.
        _sideUntil = Clocks.Game + seconds;
    }

    [MemberNotNull(nameof(_scorePlate), nameof(_score), nameof(_names), nameof(_message), nameof(_side))]
    private void BuildLines()
    {
        _scorePlate = HudPill(_canvasRect, "ScorePlate", Anchor.Top, new(0, -60), new(640, 84));
        _score = Ui.MakeLabel("Score", _canvasRect, Anchor.Top, new(0, -60), new(600, 80), 54, Color.White);
        _names = TextBacking.MakeLabel("Names", _canvasRect, Anchor.Top, new(0, -150), new(1280, 64), 28);

        _message = Ui.MakeLabel("Message", _canvasRect, Ui.Center, new(0, 140), new(1700, 160), 96, Color.White);
        (_message.IsRichText, _message.MinFontSize) = (false, MinMessageFontSize);
        _side = Ui.MakeLabel("Side", _canvasRect, Ui.Center, new(0, 10), new(1200, 110), 84, Color.White);
        // Tags in the text are shown as written, as in the message above.
        _side.IsRichText = false;
        _side.Node.Require<OutlineEffect>().Distance = new(3, -3);
    }

    private void BuildHint()
    {
        var hint = TextBacking.MakeLabel("Hint", _canvasRect, Anchor.Bottom, new(0, 26), new(1860, 30), 22);
        // The aim mode is read when the hint is built; changing the setting afterwards does not
        // alter the text by itself.
        hint.Text = GameSettings.AimMode == AimMode.Hold ? HoldAimHint : PullAimHint;
        hint.Node.SetActive(!App.IsMobile);
    }

    private void FitScorePlate()
    {
        var shown = _score.Enabled && _score.Text.Length > 0;
        _scorePlate.SetActive(shown);
        // Measures again only for a new text. A plate that was hidden and returns with the same
        // score keeps its width.
        if (!shown || _score.Text == _shownScore) return;

        _shownScore = _score.Text;
        // A text 120 wide would need 220 and gets the minimum of 300, one of 500 gets 600, and one
        // of 1300 is held at 1200.
        _scorePlate.Width = Scalar.Clamp(_score.TextWidth + ScorePlatePadding, ScorePlateMinWidth, ScorePlateMaxWidth);
    }

    private void ClearExpiredBanners()
    {
        // Emptying an expired line at every call is harmless, and the strict comparison keeps a
        // banner up at the exact moment of its deadline.
        if (Clocks.Game > _messageUntil) _message.Text = "";
        if (Clocks.Game > _sideUntil) _side.Text = "";
    }
}
