using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>
/// The one shared object of an online room. It carries every remote call between the match server and its clients:
/// the server decides and announces, a client sends its pose and its requests and shows what it is told.
/// </summary>
/// <remarks>
/// A call named <c>XRpc</c> is handled by <c>ReceiveX</c>, and the network layer sees to it that this happens only on the
/// receiving side. Gameplay events are hooked on the server alone; their handlers are named <c>OnX</c>.
/// </remarks>
public sealed partial class NetMatch : SharedObject
{
    /// <summary>The slot byte that means nobody.</summary>
    public const byte NoOwner = 255;

    /// <summary>The client id of a slot that a bot plays.</summary>
    public const ulong NoClient = RoomState.NoClient;

    private const float StatsInterval = 10;

    private readonly RateLimiter _limits = new();
    private NetPlayerInfo[] _roster = [];
    private ulong[] _clients = [];
    private bool _started;
    private bool _hooked;
    private float _lastUpdateReal;
    private float _nextBulldogStats;
    private float _nextGorillaStats;

    public static NetMatch? Instance { get => field.Exists() ? field : null; set; }

    /// <summary>Never cleared: a rematch runs in the same object.</summary>
    public bool Started => _started;

    public IReadOnlyList<NetPlayerInfo> Roster => _roster;

    public int HumansInMatch => _clients.Count(client => client != NoClient);

    internal RateLimiter Limits => _limits;

    /// <summary>The frame's events are sent when everything else has had its turn.</summary>
    protected override int LateOrder => int.MaxValue;

    private static MatchManager? Match => MatchManager.Instance;

    private static MatchManager? LiveMatch => Match is { Online: true } match ? match : null;

    private static bool MatchLive => LiveMatch is not null;

    /// <summary>The round as it travels on the wire.</summary>
    private static byte RoundByte => (byte)(Match?.Round ?? 0);

    public static byte OwnerByte(int slot) => slot is >= 0 and < NoOwner ? (byte)slot : NoOwner;

    public int SlotOf(ulong client) => client == NoClient ? -1 : Array.IndexOf(_clients, client);

    public bool IsBotSlot(int slot) => slot >= 0 && slot < _clients.Length && _clients[slot] == NoClient;

    protected override void OnSpawned()
    {
        Instance = this;
        _lastFromServer = Clocks.Game;
        _lastUpdateReal = Clocks.Real;
        ResetStreams();
        if (IsServer) Hook();
        else HelloRpc.Send(default);

        var room = IsServer && Room is { } served ? $", комната {served.Mode.id} на {served.Level.id}, мест {served.Max}" : "";
        Log.Info($"[NET] NetMatch поднят: сервер={IsServer}, клиент={IsClient}{room}");
    }

    protected override void OnDespawned()
    {
        Unhook();
        _members.Clear();
        DestroyVisualBombs();
        ForgetThrows();
        if (Instance == this) Instance = null;
    }

    protected override void Update(float dt)
    {
        var sinceLastFrame = Clocks.Real - _lastUpdateReal;
        _lastUpdateReal = Clocks.Real;
        if (IsServer && sinceLastFrame > RateLimiter.StallFrame) _limits.NoteStall(Clocks.Real);
        if (IsClient && sinceLastFrame > SuspendedSeconds) OnResumed();

        if (LiveMatch is not { } match) return;
        if (IsServer) ServerTick(match);
        else if (IsClient) ClientTick(match);
    }

    protected override void LateUpdate(float dt)
    {
        if (!IsServer) return;
        FlushBlocks();
        FlushPoints();
        FlushHits();
    }

    /// <summary>True once the game time reaches <paramref name="next"/>, which then moves on by the interval.</summary>
    internal static bool IsDue(ref float next, float interval)
    {
        if (Clocks.Game < next) return false;
        next = Clocks.Game + interval;
        return true;
    }

    private static int SlotOf(Fighter? fighter) => Match?.SlotOf(fighter) ?? -1;

    private static byte OwnerByte(Fighter? fighter) => OwnerByte(SlotOf(fighter));

    /// <summary>The client's match object, when the fighter is the one whose requests it must pass on to the server.</summary>
    private static NetMatch? SenderFor(Fighter fighter) => Instance is { IsServer: false } net && fighter == Match?.Player ? net : null;

    /// <summary>The client that plays the fighter; null for a bot.</summary>
    private ulong? ClientOf(Fighter? fighter) =>
        SlotOf(fighter) is >= 0 and var slot && slot < _clients.Length && _clients[slot] != NoClient ? _clients[slot] : null;

    private void ServerTick(MatchManager match)
    {
        if (BulldogStats.On && IsDue(ref _nextBulldogStats, StatsInterval)) Log.Info(BulldogStats.Line());
        if (GorillaStats.On && IsDue(ref _nextGorillaStats, StatsInterval))
            Log.Info(GorillaStats.Line(_gates.Sum(gate => gate.FrozenDrops)));
        if (IsDue(ref _nextPose, PoseInterval)) SendPoses(match);
        if (IsDue(ref _nextState, StateInterval)) SendStates(match);
        PointsTick(match);
        BurstTick(match);
        DropSilentClients();
    }

    private void ClientTick(MatchManager match)
    {
        if (match.Player is { } player) SendOwnPose(player);
        match.OnlineTick();
        WatchLink();
    }

    private void ResetStreams()
    {
        _stateGate.Reset();
        _monsterGate.Reset();
    }

    private void Hook()
    {
        if (_hooked) return;
        _hooked = true;
        Bomb.Spawned += OnBombSpawned;
        Bomb.Exploding += OnBombExploding;
        Bomb.Reflected += OnBombReflected;
        DelayedBlast.Blasted += OnBlast;
        Explosion.Struck += OnStruck;
        BombThrower.LeapGranted += OnLeapGranted;
        Fighter.SkyBegan += OnSkyBegan;
        BombThrower.DashGranted += OnDashGranted;
        Destructible.HealthChanged += OnBlockHealth;
        WallBuilder.Placed += OnWallPlaced;
        Fighter.Hit += OnFighterHit;
        Monster.Hit += OnMonsterHit;
        BoneMine.Placed += OnMinePlaced;
        BoneMine.Gone += OnMineGone;
        BananaPeel.Placed += OnPeelPlaced;
        BananaPeel.Gone += OnPeelGone;
        HookPoints();
        Network?.ConnectionChanged += OnConnection;
        Network?.BadMessageReceived += OnBadMessage;
    }

    private void Unhook()
    {
        if (!_hooked) return;
        _hooked = false;
        Bomb.Spawned -= OnBombSpawned;
        Bomb.Exploding -= OnBombExploding;
        Bomb.Reflected -= OnBombReflected;
        DelayedBlast.Blasted -= OnBlast;
        Explosion.Struck -= OnStruck;
        BombThrower.LeapGranted -= OnLeapGranted;
        Fighter.SkyBegan -= OnSkyBegan;
        BombThrower.DashGranted -= OnDashGranted;
        Destructible.HealthChanged -= OnBlockHealth;
        WallBuilder.Placed -= OnWallPlaced;
        Fighter.Hit -= OnFighterHit;
        Monster.Hit -= OnMonsterHit;
        BoneMine.Placed -= OnMinePlaced;
        BoneMine.Gone -= OnMineGone;
        BananaPeel.Placed -= OnPeelPlaced;
        BananaPeel.Gone -= OnPeelGone;
        UnhookPoints();
        Network?.ConnectionChanged -= OnConnection;
        Network?.BadMessageReceived -= OnBadMessage;
    }
}
