/*
 * Builds an offline match from a mode, level and hero, and takes a match down again on exit or
 * failure. StartMatch runs StartMatchCore through TryStart, so an exception there ends in
 * BackToMenuAfterFailure instead of reaching the caller. ClearMatch serves the start, the exit and
 * the failure path, so it may meet a half-built match. StartMatchCore depends on its order: mode
 * and plan first, then fighters, then the HUD that names them, and the round routine last.
 */
namespace Quorvane;

// Into a match and out of it again.
public sealed partial class MatchManager
{
    private const int PrewarmedExplosions = 2;
    private const float FailureNoticeSeconds = 12;

    public void StartMatch(LevelDef level, HeroDef hero) => StartMatch(Modes.Duel, level, hero);

    /// <summary>Starts an offline match. Should that fail, the player is back in the menu with a notice.</summary>
    public void StartMatch(ModeDef mode, LevelDef level, HeroDef hero) =>
        TryStart(nameof(StartMatch), () => StartMatchCore(mode, level, hero));

    public void ExitToMenu()
    {
        ClearMatch();
        Arena.Clear();
        ShowMenu();
        // Goes on only for a menu that exists and is still hidden after ShowMenu.
        if (Menu is not { Visible: false } menu) return;
        DeviceLog.Add("ОШИБКА: после выхода в меню оно не видно — показываю ещё раз");
        menu.Show();
    }

    private void TryStart(string where, Action start)
    {
        Menu?.Hide();
        try
        {
            start();
        }
        catch (Exception error)
        {
            BackToMenuAfterFailure(where, error);
        }
    }

    private static void RememberChoice(ModeDef mode, LevelDef level)
    {
        using var together = Preferences.Together();
        GameSettings.LastLevel = level;
        // A training match stores its level but leaves the last mode as it was.
        if (!mode.Training) GameSettings.LastMode = mode;
    }

    private void StartMatchCore(ModeDef mode, LevelDef level, HeroDef hero)
    {
        if (!NetServer.Active) NetLobby.LeaveIfStale();
        // Must come before AddPlayer: with _fighters emptied the player takes slot 0, and AddBots,
        // which reads each slot from _fighters.Count, begins at 1.
        ClearMatch();
        ChooseArena(mode, level);
        RememberChoice(mode, level);

        var player = AddPlayer(hero);
        AddBots(hero);
        // The restart callback only raises a flag; WatchSurvivors and RestartWhenAsked poll it and
        // start the rounds again.
        var hud = CreateControls(player, onRestart: RequestRestart);
        hud.SetNames(NamesLine());
        // Both branches set the bots' skill; ShowBotLevel also puts the level on the HUD, and 0
        // marks it as unchanged.
        if (mode.Training) ApplyBotSkill();
        else ShowBotLevel(change: 0);
        Menu?.Hide();
        HandOverTo(player, hud);
        StartRounds();
    }

    private void ChooseArena(ModeDef mode, LevelDef level)
    {
        (Mode, Level) = (mode, level);
        ArenaBuilder.Plan = Plan = MapPlans.For(level, mode);
    }

    private Hud CreateControls(Fighter player, Action onRestart)
    {
        var controller = _playerController = player.Node.Add<PlayerController>();
        _hud = Hud.Create(
            player, () => controller.BuildWall(), controller.SelectBomb, onRestart, () => SetPaused(true), () => SetPaused(false), ExitToMenu);
        _hud.SetMode(Mode);
        return _hud;
    }

    /// <summary>The sticks, the camera and the music all turn to the player's match.</summary>
    private void HandOverTo(Fighter player, Hud hud)
    {
        _playerController?.Bind(hud);
        ExplosionFx.Prewarm(PrewarmedExplosions);
        cameraRig?.Enabled = true;
        cameraRig?.target = player.Node;
        Music.Play(MusicTrack.Battle);
    }

    /// <summary>The single way out of any match: it leaves no fighter, bot, HUD or routine, and the process offline.</summary>
    private void ClearMatch()
    {
        // Stopped before the list is emptied, since a routine still running would count nobody
        // alive and take that for the end of its round.
        StopRounds();
        SetPaused(false);
        InputEnabled = false;
        foreach (var fighter in _fighters) ScreenGuard.Kill(fighter.Node);
        _fighters.Clear();
        _bots.Clear();
        ScreenGuard.Kill(Hud?.Node);
        ScreenGuard.DestroyAll<Hud>(keep: null, nameof(ClearMatch));
        DestroyStrayFighters();
        Coins.Clear();
        Sfx.StopAll();
        (Player, Spectated, Winner, _hud, _playerController) = (null, null, null, null, null);
        OnlineCleanup();
    }

    private static void DestroyStrayFighters()
    {
        // Copy first: a fighter that is switched off leaves the list.
        foreach (var stray in Fighter.All.ToArray())
        {
            DeviceLog.Add($"ОШИБКА: боец '{stray.Node.Name}' остался от прошлого матча — уничтожаю");
            ScreenGuard.Kill(stray.Node);
        }
    }

    private void ShowMenu()
    {
        cameraRig?.Enabled = false;
        if (Menu is not { } menu) return;
        Music.Play(MusicTrack.Menu);
        menu.Show();
    }

    private void BackToMenuAfterFailure(string where, Exception error)
    {
        Log.Error($"[МАТЧ] {where}: матч не начался — {error.GetType().Name}: {error.Message}\n{error.StackTrace}");
        DeviceLog.Add($"ОШИБКА: матч не начался ({where}): {error.GetType().Name} — {error.Message}");
        // Cleanup has its own catch, so a second exception cannot keep the menu and the notice
        // from being shown.
        try
        {
            ClearMatch();
            Arena.Clear();
        }
        catch (Exception cleanupError)
        {
            DeviceLog.Add($"ОШИБКА: и уборка после сбоя упала: {cleanupError.GetType().Name} — {cleanupError.Message}");
        }

        // Repeated here because ClearMatch may have thrown before it reached its own HUD sweep.
        ScreenGuard.DestroyAll<Hud>(keep: null, $"{where} (после сбоя)");
        ShowMenu();
        Menu?.Notice("Не удалось начать матч — попробуй ещё раз", FailureNoticeSeconds);
    }
}
