/*
 * Builds the main screen, switches music and sound, and tells of gifts. BuildMain makes the
 * widgets once; OpenMain then fills in the chosen hero from the settings each time, so a page that
 * changed hero or outfit only has to store it and call OpenMain. GrantGifts may come before the
 * stored progress can be read, and then ShowReadProgress repeats its work when the reading is
 * done.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The first screen: the chosen hero on the left, the ways to play on the right.
public sealed partial class MainMenu
{
    private const string MainPanelName = "Main";

    private const string IconGear = "HudIcons/menu_gear";
    private const string IconMusic = "HudIcons/menu_music";
    private const string IconMusicOff = "HudIcons/menu_music_off";
    private const string IconSound = "HudIcons/menu_sound";
    private const string IconSoundOff = "HudIcons/menu_sound_off";
    private const string IconHeroes = "HudIcons/menu_heroes";
    private const string IconSkins = "HudIcons/menu_skins";

    private UiRect _mainPanel;
    private UiLabel _stars, _cups;
    private UiImage _musicIcon, _soundIcon;
    private UiRect _heroPlate;
    private UiLabel _heroName;
    private UiLabel _gift;
    /// <summary>
    /// True from the moment a callback is registered until it runs, so showing the menu repeatedly
    /// before then registers only one.
    /// </summary>
    private bool _waitingForProgress;

    /// <summary>
    /// Coming here also drops what other screens left behind: a stale lobby, the preset online mode
    /// and the hero filter.
    /// </summary>
    public void OpenMain()
    {
        NetLobby.LeaveIfStale();
        _presetOnlineMode = null;
        _filter = HeroFilter.All;

        var hero = GameSettings.Hero;
        // Uses the stored outfit, so a look merely tried on at the hero page disappears from the
        // model.
        SetModel(hero, Skins.OutfitOf(hero));
        ShowShowcaseHat(Skins.Equipped(hero, SkinSlot.Hat));
        _heroName.Text = $"{hero.title} · {hero.role}";
        Open(_mainPanel, model: true);
    }

    [MemberNotNull(nameof(_mainPanel), nameof(_stars), nameof(_cups), nameof(_musicIcon), nameof(_soundIcon))]
    [MemberNotNull(nameof(_heroPlate), nameof(_heroName), nameof(_gift))]
    private void BuildMain()
    {
        _mainPanel = Panel(MainPanelName);
        Ui.MakeLogo("Logo", _mainPanel, Anchor.Top, new(0, -98), new(1000, 150), 118, "QUORVANE");
        _stars = StarsPill(_mainPanel, Anchor.TopLeft, new(160, -60));
        _cups = CupsPill(_mainPanel, Anchor.TopLeft, new(410, -60));

        // The corner buttons are 100 wide and 112 apart, which leaves gaps of 12; a fourth would
        // go at -408.
        CornerButton("SettingsButton", -72, OpenCamera).ShowIcon(HudIcons.Get(IconGear));
        _musicIcon = CornerButton("MusicToggle", -184, ToggleMusic);
        _soundIcon = CornerButton("SoundToggle", -296, ToggleSound);
        // Needs both icons, so it comes after the two buttons that make them.
        RefreshAudioIcons();
        BuildPlayButtons();

        var plateColor = new Color(0.16f, 0.13f, 0.27f, 0.92f);
        _heroPlate = Ui.MakeSliced("HeroPlate", _mainPanel, Anchor.BottomLeft, new(560, 92), new(560, 82), plateColor, Ui.Candy).Node;
        _heroName = ShrinkToFit(HeavyLabel("HeroName", _heroPlate, Ui.Center, OnCandy, new(540, 70), 44));
        _gift = Ui.MakeLabel("Gift", _mainPanel, Anchor.Top, new(0, -192), new(1100, 44), 32, new(1, 0.9f, 0.5f));
        // Hidden until GrantGifts has something to tell.
        _gift.Node.SetActive(false);
        VersionLabel(_mainPanel);
        LogButton(_mainPanel, Anchor.BottomLeft, new(110, 40));
    }

    /// <summary>
    /// The two upper buttons span 150 to 790 with a gap of 20 between them, exactly the width of
    /// the play button below: 470 plus and minus 320.
    /// </summary>
    private void BuildPlayButtons()
    {
        ActionButton("FriendButton", _mainPanel, Ui.Center, new(305, 120), new(310, 104), MenuBlue, "С ДРУГОМ", 44, OpenFriend);
        ActionButton("TrainingButton", _mainPanel, Ui.Center, new(635, 120), new(310, 104), MenuBlue, "ТРЕНИРОВКА", 40, StartTraining);
        // Made before the button at the same centre, and larger: it reaches 20 units past each
        // side and 77 above and below.
        Ui.MakeImage("PlayGlow", _mainPanel, Ui.Center, new(470, -60), new(680, 330), new(0.55f, 1, 0.35f, 0.6f), Ui.SoftDot);
        ActionButton("PlayButton", _mainPanel, Ui.Center, new(470, -60), new(640, 176), PlayGreen, "ИГРАТЬ", 104, OpenModes);
        RoundWithCaption(_mainPanel, "HeroesButton", new(370, -265), MenuBlue, IconHeroes, "ГЕРОИ").Clicked += OpenHeroes;
        RoundWithCaption(_mainPanel, "SkinsButton", new(570, -265), new(0.95f, 0.5f, 0.15f), IconSkins, "ГАРДЕРОБ").Clicked += OpenSkins;
    }

    /// <summary>A round button in the top right corner. Returns its icon.</summary>
    private UiImage CornerButton(string name, float x, Action onClick)
    {
        Ui.MakeRoundButton(name, _mainPanel, Anchor.TopRight, new(x, -64), 100, Steel, icon: null, out var icon).Clicked += onClick;
        return icon;
    }

    private void ToggleMusic()
    {
        GameSettings.MusicOn = !GameSettings.MusicOn;
        // Called after the setting has been flipped, so the music is refreshed under the new
        // value.
        Music.Refresh();
        RefreshAudioIcons();
    }

    private void ToggleSound()
    {
        GameSettings.SoundOn = !GameSettings.SoundOn;
        RefreshAudioIcons();
    }

    /// <summary>
    /// The icons show the present state, not what a press would do.
    /// </summary>
    private void RefreshAudioIcons()
    {
        _musicIcon.ShowIcon(HudIcons.Get(GameSettings.MusicOn ? IconMusic : IconMusicOff));
        _soundIcon.ShowIcon(HudIcons.Get(GameSettings.SoundOn ? IconSound : IconSoundOff));
    }

    /// <summary>
    /// Each gift is given once, and told of until the menu is shown again. While the stored progress cannot be read yet nothing is
    /// known of what was given: the gifts, like the counters and the chosen hero, wait until it has been read.
    /// </summary>
    private void GrantGifts()
    {
        if (Preferences.Unread && !_waitingForProgress)
        {
            _waitingForProgress = true;
            Preferences.WhenRead(ShowReadProgress);
        }

        var gotStars = Skins.GrantUpdateGift();
        var gotCups = CupsGift.Grant();
        // Set even when nothing was given, since the next line then keeps it hidden.
        _gift.Text = gotCups
            ? $"Подарок: +{CupsGift.Stars} ★ и {CupRules.Plus(CupsGift.Cups)} — бойцы теперь за кубки!"
            : $"Подарок к обновлению: +{Skins.UpdateGift} ★ — загляни в «Скины»!";
        _gift.Node.SetActive(gotStars || gotCups);
    }

    private void ShowReadProgress()
    {
        // Cleared before GrantGifts, which could otherwise not register again if the progress were
        // still unread.
        _waitingForProgress = false;
        // The callback may come after the menu has been destroyed or hidden, when there is nothing
        // to refresh.
        if (!this.Exists() || !Visible) return;
        GrantGifts();
        RefreshStars();
        // Shows the hero that has now been read. With another panel open this is skipped, as
        // OpenMain would pull the player away from it.
        if (CurrentPanel == _mainPanel) OpenMain();
    }
}
