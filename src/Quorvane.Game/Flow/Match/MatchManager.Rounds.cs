namespace Quorvane;

// What the round routines of every mode share, offline and online.
public sealed partial class MatchManager
{
    public const float SideBannerSeconds = 2.6f;

    private const float CountdownSeconds = 1;
    private const float RoundTitleSeconds = 1.2f;
    private const float SurvivalTitleSeconds = 1.4f;
    private const float RoundResultSeconds = 2;
    private const float BetweenRoundsSeconds = 2.2f;
    private const float OutMessageSeconds = 2;
    private const float PlaceMessageSeconds = 2.5f;

    private Routine? _match;
    private bool _restartRequested;

    /// <summary>Counts from 1; a drawn round is replayed under the next number.</summary>
    public int Round { get; private set; }

    /// <summary>Round wins of the player's side; on a match server, of side 0.</summary>
    public int PlayerWins { get; private set; }

    /// <summary>Round wins of the other side.</summary>
    public int BotWins { get; private set; }

    /// <summary>A routine is driving the match, or waiting at its result card.</summary>
    internal bool RoundsRunning => _match is { IsRunning: true };

    private bool BothTeamsStand => AliveOnSide(0) > 0 && AliveOnSide(1) > 0;

    private RoundOutcome Outcome => RoundRules.Outcome(AliveOnSide(0) > 0, AliveOnSide(1) > 0);

    /// <summary>Whether fighters keep their super charge into this round.</summary>
    public static bool CarriesSuper(ModeDef? mode, int round) => mode is { kind: ModeKind.Teams } && round >= 2;

    /// <summary>Taken up by the round routine once the player's result is in.</summary>
    public void RequestRestart() => _restartRequested = true;

    /// <summary>Begins the match again with the same fighters.</summary>
    public void RestartNow()
    {
        if (InMatch) StartRounds();
    }

    /// <summary>Replaces the running round routine, which may be the caller, by a fresh one for the current mode.</summary>
    internal void StartRounds()
    {
        StopRounds();
        _match = StartRoutine(Mode.kind switch
        {
            ModeKind.Survival => Online ? RunOnlineSurvival() : RunSurvival(),
            ModeKind.Training when !Online => RunTraining(),
            _ => Online ? RunOnlineTeams() : RunTeams(),
        });
    }

    private void StopRounds()
    {
        _match?.Stop();
        _match = null;
    }

    private IEnumerator<Wait> RestartWhenAsked()
    {
        _restartRequested = false;
        while (!_restartRequested) yield return Wait.Frame;
        StartRounds();
    }

    private void ResetEconomy()
    {
        foreach (var fighter in _fighters) fighter.ResetEconomy();
    }

    /// <summary>A fresh arena, with everyone reset and on a spawn point, and the camera behind the player.</summary>
    private void PrepareRound()
    {
        InputEnabled = false;
        Coins.Clear();
        Arena.Build();
        for (var slot = 0; slot < _fighters.Count; slot++) Respawn(slot);
        foreach (var bot in _bots) bot.ResetBrain();
        Spectated = null;
        if (Player is not { } player) return;
        if (!Mode.Training) Stars.Begin(player);
        if (cameraRig is null) return;
        cameraRig.target = player.Node;
        cameraRig.SetYaw(SpawnOf(SlotOf(player)).Yaw);
        cameraRig.Snap();
    }

    private void Respawn(int slot)
    {
        var fighter = _fighters[slot];
        var (point, yaw) = SpawnOf(slot);
        fighter.ResetForRound(CarriesSuper(Mode, Round));
        fighter.Motor?.Teleport(point, Quaternion.Euler(0, yaw, 0));
        fighter.Node.Get<RemoteController>()?.ResetFor(Round);
    }

    private static (Vector3 Point, float Yaw) SpawnOf(int slot)
    {
        var plan = ArenaBuilder.Plan;
        var index = Math.Min(slot, plan.spawns.Count - 1);
        return (plan.spawns[index], plan.SpawnYaw(index));
    }

    private void ShowRoundStart()
    {
        if (!Mode.Survival) Hud?.ShowMessage($"Раунд {Round}", RoundTitleSeconds);
        else Hud?.ShowMessage(Mode.Squads ? "Командой против всех!" : "Каждый сам за себя!", SurvivalTitleSeconds);
        if (Mode.Squads) Hud?.ShowSide(SquadBanner, Palette.Blue, SideBannerSeconds);
        Sfx.Play(Sound.RoundStart);
    }

    private void ShowAlive() => ShowAlive(Mode.Squads ? AliveSquads : AliveCount);

    /// <param name="alive">Fighters, or squads in a squad mode.</param>
    private void ShowAlive(int alive)
    {
        if (Mode.Squads) Hud?.SetSquadsAlive(alive, Mode.SquadCount);
        else Hud?.SetAlive(alive, Mode.players);
    }

    private void HideResult() => Hud?.ShowRestart(show: false, allowRestart: true);

    /// <summary>The menu button, and the restart button unless that is for the room's host to press.</summary>
    private void OfferRestart() => Hud?.ShowRestart(show: true, allowRestart: !Online || NetLobby.IsHost);

    private void ShowVerdict(bool won, string headline, string detail) =>
        Hud?.ShowResult(won ? Hud.ResultKind.Win : Hud.ResultKind.Lose, RoundRules.Verdict(won), headline, detail);

    /// <summary>Counts a win for the player's hero and plays the closing jingle.</summary>
    private void RecordResult(bool won)
    {
        if (Player is not { } player) return;
        HeroFacts.RecordMatch(player.hero, won);
        Sfx.Play(won ? Sound.MatchWin : Sound.MatchLose);
    }

    private void ShowTeamResult()
    {
        var won = PlayerWins > BotWins;
        RecordResult(won);
        ShowVerdict(won, $"{PlayerWins} : {BotWins}", detail: "");
        OfferRestart();
    }

    private void StartSafeZone() => SafeZone.Begin(Arena.Root, ArenaBuilder.Plan);
}
