namespace Quorvane;

/// <summary>The match server's one room: who sits in it, on which side, and who is the host.</summary>
public sealed partial class RoomState
{
    /// <summary>Never a real client id: marks a missing host or a bot's slot.</summary>
    public const ulong NoClient = ulong.MaxValue;

    /// <summary>How long the host's role is kept open for the creator, who has the key.</summary>
    public const float HostGraceSeconds = 25;

    private bool _hostByKey;
    private float? _hostlessSince;

    public ModeDef Mode { get; set; } = Modes.Duel;

    public LevelDef Level { get; set; } = Levels.Meadow;

    /// <summary>When empty, any code is accepted.</summary>
    public string Code { get; set; } = "";

    /// <summary>When empty, the first comer becomes the host.</summary>
    public string HostKey { get; set; } = "";

    public ushort Protocol { get; set; }

    /// <summary>In order of admission.</summary>
    public List<Seat> Humans { get; } = [];

    public ulong Host { get; private set; } = NoClient;

    public bool Started { get; private set; }

    public Func<float> Clock { get; set; } = () => Clocks.Real;

    public int Max => Mode.players;

    public bool IsFull => Humans.Count >= Max;

    public bool HasHost => Host != NoClient;

    public int HostIndex => IndexOf(Host);

    public bool HostKeyed => _hostByKey && HasHost;

    /// <summary>Rooms with teams wait for the host instead, so that people can pick their sides.</summary>
    public static bool StartsWhenFull(ModeDef? mode) => mode is not null && !HasTeams(mode);

    public int IndexOf(ulong client) => Humans.FindIndex(seat => seat.client == client);

    public Seat? SeatOf(ulong client) => Humans.Find(seat => seat.client == client);

    public bool IsHost(ulong client) => HasHost && client == Host;

    /// <summary>True in the frame in which the wait for the creator runs out and the earliest seat becomes the host.</summary>
    public bool Tick()
    {
        if (HasHost || Humans.Count == 0)
        {
            _hostlessSince = null;
            return false;
        }

        if (HostKey.Length == 0) return false;
        _hostlessSince ??= Clock();
        if (Clock() - _hostlessSince < HostGraceSeconds) return false;
        EnsureHost();
        return true;
    }

    public void EnsureHost()
    {
        if (!HasHost && Humans.Count > 0) SetHost(Humans[0].client, byKey: false);
    }

    /// <summary>Frees the client's seat; true when that changed the host.</summary>
    public bool Remove(ulong client)
    {
        if (SeatOf(client) is not { } seat) return false;
        Humans.Remove(seat);
        if (Humans.Count == 0) _hostlessSince = null;
        if (client != Host) return false;
        SetHost(Humans.Count > 0 ? Humans[0].client : NoClient, byKey: false);
        return true;
    }

    public void MarkStarted()
    {
        Started = true;
        foreach (var seat in Humans) seat.swapWish = false;
    }

    public RosterPlan PlanStart(Random rng) => RosterPlan.Build(Humans, Mode, Host, rng);

    private void SetHost(ulong client, bool byKey) => (Host, _hostByKey, _hostlessSince) = (client, byKey, null);
}
