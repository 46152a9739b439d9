using Quorvane.Engine.Navigation;

namespace Quorvane;

/// <summary>Owns every coin of the match: scatters them, keeps them spinning and hands each to whoever reaches it first.</summary>
public sealed partial class CoinField : Component
{
    public const float PickupRadius = 1;

    /// <summary>Seconds from the drop to the landing; a coin cannot be taken before.</summary>
    public const float FlightSeconds = 0.45f;

    private const float MinScatter = 0.7f;
    private const float MaxScatter = 1.8f;

    /// <summary>The share of its slot of the circle over which a coin's direction varies.</summary>
    private const float Jitter = 0.6f;

    /// <summary>A coin is moved to walkable ground that lies within this distance.</summary>
    private const float SnapDistance = 1.5f;

    /// <summary>Two fighters whose distances to a coin differ by no more than this are equally near.</summary>
    private const float TieDistance = 0.00001f;

    public static readonly Color CoinColor = new(1, 0.78f, 0.15f);

    private readonly List<Coin> _coins = [];
    private int _nextId;

    /// <summary>A fighter took the coin that lay at that point.</summary>
    public event Action<Fighter?, Vector3>? Collected;

    /// <summary>That many coins were scattered round a point, on clients too.</summary>
    public event Action<Vector3, int>? Dropped;

    /// <summary>The authority scattered coins: the centre, the first coin's id and the landing points.</summary>
    public event Action<Vector3, int, Vector3[]>? NetDropped;

    /// <summary>The authority handed the coin with that id to a fighter.</summary>
    public event Action<int, Fighter>? NetTaken;

    public static CoinField? Instance { get; private set; }

    /// <summary>On an online client coins come and go only on the server's word.</summary>
    public bool Puppet { get; set; }

    /// <summary>Why the last coins were dropped, for the log.</summary>
    public string LastReason { get; private set; } = "";

    public int Count => _coins.Count;

    private static Random Rng => Dice.Source;

    /// <summary>The nearest living fighter on the ground within the radius; a tie goes to the earlier one.</summary>
    public static Fighter? Claimant(Vector3 coin, IReadOnlyList<Fighter> fighters, float radius)
    {
        Fighter? claimant = null;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < fighters.Count; i++)
        {
            if (fighters[i] is not { IsAlive: true, Skying: false } fighter) continue;
            var distance = Ballistics.FlatDistance(coin, fighter.Node.Position);
            if (distance <= radius && distance < nearest - TieDistance) (claimant, nearest) = (fighter, distance);
        }

        return claimant;
    }

    public void Drop(Vector3 center, int count, string? reason = null)
    {
        if (count <= 0 || Puppet) return;
        LastReason = reason ?? "";
        center = center.Flat;
        var points = new Vector3[count];
        for (var i = 0; i < count; i++) points[i] = PickLanding(center, i, count);

        var firstId = _nextId;
        _nextId += count;
        Scatter(center, firstId, points);
        NetDropped?.Invoke(center, firstId, points);
    }

    /// <summary>Shows on a client the coins that the server dropped.</summary>
    public void NetDrop(Vector3 center, int firstId, Vector3[]? points)
    {
        if (points is { Length: > 0 }) Scatter(center.Flat, firstId, points);
    }

    /// <summary>Removes on a client the coin that the server handed out. The gold arrives with the fighter's state.</summary>
    public bool NetTake(int id, Fighter? fighter)
    {
        var index = _coins.FindIndex(coin => coin.id == id);
        if (index < 0) return false;
        Collect(index, fighter);
        return true;
    }

    /// <summary>The landing point of the nearest coin that is closer than the distance.</summary>
    public bool Nearest(Vector3 from, float maxDistance, out Vector3 point)
    {
        point = Vector3.Zero;
        var nearest = maxDistance;
        foreach (var coin in _coins)
        {
            var distance = Ballistics.FlatDistance(from, coin.to);
            if (distance < nearest) (point, nearest) = (coin.to, distance);
        }

        return nearest < maxDistance;
    }

    public void Clear()
    {
        foreach (var coin in _coins) coin.t.Destroy();
        _coins.Clear();
        _nextId = 0;
    }

    protected override void OnCreate() => Instance = this;

    protected override void Update(float dt) => Step(Clocks.Game, live: MatchManager.Instance is { InputEnabled: true });

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static Vector3 PickLanding(Vector3 center, int index, int count)
    {
        var direction = Vector3.FromHeading((Rng.NextSingle() * Jitter + index) * 360 / count);
        var point = center + direction * Scalar.Lerp(MinScatter, MaxScatter, Rng.NextSingle());
        if (NavQuery.TryNearest(point, SnapDistance, out var walkable)) point = walkable;
        return ChasmRules.Outside(point, ChasmRules.CoinMargin).Flat;
    }

    private void Scatter(Vector3 center, int firstId, Vector3[] points)
    {
        var parent = ArenaBuilder.DynamicRoot ?? Node;
        for (var i = 0; i < points.Length; i++) _coins.Add(Coin.Toss(firstId + i, parent, center, points[i]));
        Dropped?.Invoke(center, points.Length);
    }

    private void Step(float now, bool live)
    {
        for (var i = _coins.Count - 1; i >= 0; i--)
        {
            var coin = _coins[i];
            if (!coin.t.Exists())
            {
                _coins.RemoveAt(i);
                continue;
            }

            coin.Pose(now, phase: i);
            if (Puppet || !live || now - coin.born < FlightSeconds) continue;
            if (Claimant(coin.to, Fighter.All, PickupRadius) is not { } claimant) continue;

            claimant.AddGold(1);
            Collect(i, claimant);
            NetTaken?.Invoke(coin.id, claimant);
        }
    }

    private void Collect(int index, Fighter? fighter)
    {
        var coin = _coins[index];
        _coins.RemoveAt(index);
        coin.t.Destroy();
        Collected?.Invoke(fighter, coin.to);
    }
}
