namespace Quorvane;

// The start and end of an online match. Server and clients all build the same fighters in the same slot order.
public sealed partial class MatchManager
{
    private const float DropMessageSeconds = 2.5f;
    private const float LeaveAfterLossSeconds = 2.5f;

    private ulong[] _onlineClients = [];
    private Routine? _leaving;

    public bool Online { get; internal set; }

    /// <summary>This process is the server of an online match. False offline, where callers decide outcomes all the same.</summary>
    public bool IsAuthority { get => Online && field; internal set; }

    /// <summary>The slot that this process plays online; -1 offline and on the match server.</summary>
    public int LocalSlot { get; private set; } = -1;

    public int LocalSide => Online && LocalSlot >= 0 ? SideOfSlot(LocalSlot) : 0;

    /// <summary>The first reason for which the online match was cut off.</summary>
    public string OnlineMessage { get; private set; } = "";

    public bool IsOnlineBot(int slot) => slot >= 0 && slot < _onlineClients.Length && _onlineClients[slot] == NetMatch.NoClient;

    public void StartOnline(ModeDef mode, LevelDef level, NetPlayerInfo[] roster, ulong[] clients, int localSlot) =>
        TryStart(nameof(StartOnline), () => StartOnlineCore(mode, level, roster, clients, localSlot));

    /// <summary>On the server: a bot takes over from a client that dropped or fell silent.</summary>
    public void OnlineTakeOver(int slot)
    {
        if (FighterAt(slot) is not { } fighter) return;
        MarkAsBot(slot, fighter);
        fighter.Node.Get<RemoteController>()?.DestroyNow();
        fighter.Motor?.Enabled = true;
        if (fighter.Node.Get<BotController>() is null) AddOnlineBot(fighter).ResetBrain();
        fighter.CancelFall();
    }

    /// <summary>On a client: the server says that a bot now plays the slot.</summary>
    public void OnlineSlotDropped(int slot)
    {
        if (FighterAt(slot) is not { } fighter) return;
        MarkAsBot(slot, fighter);
        if (slot != LocalSlot) Hud?.ShowMessage($"{TitleOf(fighter)} отключился — за него играет бот", DropMessageSeconds);
        Log.Info($"[NET] Слот {slot} ({TitleOf(fighter)}) теперь ведёт бот сервера");
    }

    /// <summary>On a client: the link is gone. The reason stays on screen for a moment, then the menu comes back.</summary>
    public void OnlineLost(string reason)
    {
        if (!Online || _leaving is not null) return;
        OnlineMessage = reason;
        InputEnabled = false;
        StopRounds();
        Hud?.ShowPause(false);
        Hud?.ShowMessage(reason, seconds: 0);
        Log.Info($"[NET] Матч прерван: {reason}");
        _leaving = StartRoutine(LeaveAfter(LeaveAfterLossSeconds));
    }

    private void StartOnlineCore(ModeDef mode, LevelDef level, NetPlayerInfo[] roster, ulong[] clients, int localSlot)
    {
        ClearMatch();
        (Online, LocalSlot, IsAuthority) = (true, localSlot, NetMatch.Instance is { IsServer: true });
        ChooseArena(mode, level);
        NetBlocks.Begin();
        _onlineClients = [.. clients];
        _places = new int[roster.Length];
        RouteActions(toServer: !IsAuthority);
        Melee.NetPull = IsAuthority ? NetMatch.ServerPull : null;
        foreach (var entry in roster) AddOnlineFighter(entry);

        if (Player is { } player) SetUpClient(player, roster);
        Menu?.Hide();
        if (IsAuthority) StartRounds();
        LogOnlineStart();
    }

    /// <summary>A client asks the server for what it would otherwise do itself, and only displays monsters, chests and coins.</summary>
    private void RouteActions(bool toServer)
    {
        ArenaBuilder.PointsOfInterest = true;
        ArenaBuilder.Puppets = Coins.Puppet = toServer;
        BombThrower.NetIntercept = toServer ? NetMatch.ClientThrow : null;
        BombThrower.NetBurstIntercept = toServer ? NetMatch.ClientBurst : null;
        WallBuilder.NetIntercept = toServer ? NetMatch.ClientBuildWall : null;
        ShopCatalog.NetIntercept = toServer ? NetMatch.ClientBuy : null;
    }

    private void AddOnlineFighter(NetPlayerInfo entry)
    {
        var slot = _fighters.Count;
        var (side, local, hero) = (SideOfSlot(slot), slot == LocalSlot, entry.Hero);
        var name = local ? hero.title : IsOnlineBot(slot) ? BotPrefix + hero.title : $"{hero.title} · {FriendName(entry)}";
        var fighter = FighterFactory.Create(TeamFor(side), side, hero, name, entry.Outfit, entry.Hat, FriendOfLocal(side), local);
        _fighters.Add(fighter);

        if (local) Player = fighter;
        else if (IsAuthority && IsOnlineBot(slot)) AddOnlineBot(fighter);
        else fighter.Node.Add<RemoteController>();

        if (IsAuthority) fighter.Thrower?.Threw += weapon => NetMatch.Instance?.AnnounceThrow(slot, weapon, fighter.Node.Rotation.Yaw);
    }

    /// <summary>Teams keep their colours on every screen; in other modes everyone sees their own side in blue.</summary>
    private Team TeamFor(int side) => (RoomState.HasTeams(Mode) ? side == 1 : side != LocalSide) ? Team.Red : Team.Blue;

    private bool? FriendOfLocal(int side) => LocalSlot < 0 ? null : side == LocalSide;

    private BotController AddOnlineBot(Fighter fighter)
    {
        var bot = fighter.Node.Add<BotController>();
        bot.Apply(BotSkill.For(0));
        _bots.Add(bot);
        return bot;
    }

    private void MarkAsBot(int slot, Fighter fighter)
    {
        if (slot < _onlineClients.Length) _onlineClients[slot] = NetMatch.NoClient;
        fighter.displayName = BotPrefix + TitleOf(fighter);
    }

    private void SetUpClient(Fighter player, NetPlayerInfo[] roster)
    {
        var hud = CreateControls(player, onRestart: OnlineRestartPressed);
        hud.OpponentWord = "Соперник";

        // Players choose their own names, so tags in them must stay text.
        hud.NamesRichText = false;
        hud.SetNames(OnlineNames(roster));
        ShowOnlineScore(0, 0);
        HandOverTo(player, hud);
    }

    private void LogOnlineStart()
    {
        var bots = _onlineClients.Count(client => client == NetMatch.NoClient);
        var side = LocalSide != 0 ? "красные" : "синие";
        var colors = LocalSlot >= 0 && RoomState.HasTeams(Mode) ? $", сторона {side}, цвета: {TeamColors()}" : "";
        Log.Info(
            $"[NET] Онлайн-матч: {Level?.id}, {Mode.id}, участников {_fighters.Count} (ботов {bots}), " +
            $"слот {LocalSlot}{colors}, авторитет {IsAuthority}");
    }

    private string TeamColors() =>
        string.Join(' ', _fighters.Select((fighter, slot) => $"{slot}:{fighter.team}{(slot == LocalSlot ? "(я)" : "")}"));

    private IEnumerator<Wait> LeaveAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (Online) ExitToMenu();
    }

    private void OnlineCleanup()
    {
        if (!Online) return;

        // Left running, it would end whichever match is begun next.
        _leaving?.Stop();
        _leaving = null;

        (Online, IsAuthority, LocalSlot, LocalPlace, OnlineMessage) = (false, false, -1, 0, "");
        _onlineClients = [];
        OnlineMatchOver = _onlineRestartPending = false;
        RouteActions(toServer: false);
        Melee.NetPull = null;
        NetBlocks.End();
        if (!NetServer.Active) NetLobby.Leave();
    }
}
