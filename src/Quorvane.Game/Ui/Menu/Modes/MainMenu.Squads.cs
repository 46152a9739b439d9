/*
 * Asks up to two questions between the mode card and the arenas: the squad size, then whether a
 * friend should join. PickSquad ends the first and may open the second, keeping the mode in
 * _askMode for FriendAnswer. "No" goes on to the arenas for play with bots, while "yes" stores the
 * mode as the online preset and moves to the online hub. One question at most is open at a time,
 * and CloseSquadOverlays depends on that.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The two questions after the big free-for-all's card: alone or in a squad, and with bots or with a friend.
public sealed partial class MainMenu
{
    /// <summary>
    /// Begins with a colon because PickSquad puts the squad's name in front of it.
    /// </summary>
    private const string FriendAskText = ": «Да» — создай комнату и отправь другу код (или войди по его коду). "
        + "«Нет» — играешь с ботами-напарниками. Кубки дают только за онлайн.";

    private UiRect _squadChoice;
    private UiRect _friendAsk;
    private UiLabel _friendAskNote;
    /// <summary>
    /// Set when the friend question opens and kept after the answer, so it means something only
    /// while that question is shown.
    /// </summary>
    private ModeDef? _askMode;

    public bool SquadChoiceVisible => _squadChoice.IsActive;

    public bool FriendAskVisible => _friendAsk.IsActive;

    private void OpenSquadChoice()
    {
        _friendAsk.SetActive(false);
        ShowInFront(_squadChoice);
    }

    private void PickSquad(ModeDef mode)
    {
        _squadChoice.SetActive(false);
        // Playing alone leaves nobody to invite, and in the online flow a room is already on its
        // way, so neither case asks about a friend.
        if (!mode.Squads || _onlineFlow)
        {
            OpenLevels(mode);
            return;
        }

        _askMode = mode;
        // Size 2 has its own word and any other size is named as three. A squad of four would need
        // a new case here and in SquadLook.
        _friendAskNote.Text = (mode.SquadSize == 2 ? "Вдвоём" : "Втроём") + FriendAskText;
        ShowInFront(_friendAsk);
    }

    private void FriendAnswer(bool yes)
    {
        _friendAsk.SetActive(false);
        // The fallback covers an answer given before PickSquad has stored a mode.
        var mode = _askMode ?? Modes.SurvivalDuo;
        if (!yes)
        {
            OpenLevels(mode);
            return;
        }

        // Has to be stored before the hub opens, since OpenOnline reads it to show the mode's
        // chip.
        _presetOnlineMode = mode;
        OpenFriend();
    }

    /// <summary>Closes the question that is open, and answers whether there was one.</summary>
    private bool CloseSquadOverlays()
    {
        var overlay = _friendAsk.IsActiveSelf ? _friendAsk : _squadChoice;
        // Read before the switch-off, or the answer would be false every time. With no question
        // open, this looks at the inactive squad choice and returns false.
        var wasOpen = overlay.IsActiveSelf;
        overlay.SetActive(false);
        return wasOpen;
    }

    [MemberNotNull(nameof(_squadChoice))]
    private void BuildSquadChoice()
    {
        _squadChoice = MakeDialog("SquadChoice", _modePanel, new(0, 10), new(1560, 720), out var card);
        Ui.MakeLogo("Title", card, Ui.Center, new(0, 285), new(1500, 100), 58, "КАЖДЫЙ САМ ЗА СЕБЯ — КАК ИГРАТЬ?");
        foreach (var (index, mode) in Modes.SquadChoices.Index())
            MakeSquadButton(card, mode, PlaceInRow(index, Modes.SquadChoices.Length, 490));
        ActionButton("SquadBack", card, Ui.Center, new(0, -300), new(360, 90), PageGrey, "НАЗАД", 42, () => _squadChoice.SetActive(false));
    }

    private void MakeSquadButton(UiRect card, ModeDef mode, float x)
    {
        var (name, color, about) = SquadLook(mode);
        // The button's own caption is left empty. The name, dots and text are added as its
        // children.
        var button = ActionButton($"Squad_{mode.id}", card, Ui.Center, new(x, -5), new(460, 400), color, "", 1, () => PickSquad(mode)).Node;
        HeavyLabel("Name", button, Anchor.Top, new(0, -66), new(440, 90), 62, name);
        MakeSquadDots(DotsBack(button, Anchor.Top, new(0, -150), 430), mode);
        Paragraph("About", button, Anchor.Bottom, new(0, 105), new(420, 170), 30, about, align: TextAlign.Top);
    }

    [MemberNotNull(nameof(_friendAsk), nameof(_friendAskNote))]
    private void BuildFriendAsk()
    {
        _friendAsk = MakeDialog("FriendAsk", _modePanel, Vector2.Zero, new(1240, 600), out var card);
        Ui.MakeLogo("Title", card, Ui.Center, new(0, 205), new(1180, 100), 70, "ХОТИТЕ ПОЗВАТЬ ДРУГА?");
        _friendAskNote = Paragraph("Note", card, Ui.Center, new(0, 40), new(1120, 190), 34, align: TextAlign.Top);
        ActionButton("Yes", card, Ui.Center, new(-280, -190), new(500, 130), PlayGreen, "ДА", 58, () => FriendAnswer(yes: true));
        ActionButton("No", card, Ui.Center, new(280, -190), new(500, 130), PageGrey, "НЕТ", 58, () => FriendAnswer(yes: false));
    }

    /// <summary>
    /// Shared by the choice buttons, the card's tags and the hub's chip. The numbers in the texts
    /// are fixed, so a change to a mode's fighters or squads must be repeated here.
    /// </summary>
    private static (string Name, Color Color, string About) SquadLook(ModeDef mode) => mode.SquadSize switch
    {
        1 => ("ОДНОМУ", ModePurple, "10 зверей, у каждого одна жизнь. Последний живой побеждает."),
        2 => ("ВДВОЁМ", MenuBlue, "5 команд по 2. Свои не ранят своих — побеждает последняя команда."),
        _ => ("ВТРОЁМ", PlayGreen, "4 команды по 3, 12 зверей. Туман приходит быстрее."),
    };

    /// <summary>The small tags that tell, on the mode's card, that there is a choice behind it.</summary>
    private static void MakeSquadTags(UiRect card)
    {
        var size = new Vector2(92, 40);
        foreach (var (index, mode) in Modes.SquadChoices.Index())
        {
            var (name, color, _) = SquadLook(mode);
            // The step of 98 leaves 6 between tags that are 92 wide.
            var x = PlaceInRow(index, Modes.SquadChoices.Length, 98);
            var tag = Ui.MakeSliced($"Squad{index}", card, Ui.Center, new(x, -258), size, color, Ui.Candy).Node;
            HeavyLabel("Label", tag, Ui.Center, new(0, 3), size, 17, name);
        }
    }

    /// <summary>A dot for each fighter, with a gap between the squads. The first squad is the player's.</summary>
    private static void MakeSquadDots(UiRect row, ModeDef mode)
    {
        // The step is 380 shared among the fighters, at most 32: 10 fighters get 32, and 12 get
        // about 31.7.
        var step = MathF.Min(380f / mode.players, 32);
        var gap = mode.Squads ? 10 : 0;
        for (var dot = 0; dot < mode.players; dot++)
        {
            // Whole division groups neighbours: in squads of two, dots 0 and 1 are squad 0, and
            // dots 2 and 3 are squad 1. With a size of 1, just the first dot is the player's.
            var squad = dot / mode.SquadSize;
            // The dot's place in an even row is shifted by its squad's place in a second row whose
            // step is the gap. Without squads the gap is 0 and the row stays even.
            var x = PlaceInRow(dot, mode.players, step) + PlaceInRow(squad, mode.SquadCount, gap);
            FighterDot(row, dot, x, diameter: 22, isMine: squad == 0);
        }
    }
}
