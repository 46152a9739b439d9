namespace Quorvane;

/// <summary>
/// Anything thrown: it flies an arc and explodes on what it touches.
/// On an online client it is a copy of the server's bomb that flies the same arc and only shows the impact.
/// </summary>
public sealed partial class Bomb : Component
{
    /// <summary>Seconds that a spent copy lingers unseen, so that the server's word on it still finds it.</summary>
    private const float SpentCopySeconds = 5;

    /// <summary>Height above the burst from which bomblets start.</summary>
    private const float BombletLift = 0.3f;

    private static readonly List<Bomb> FlyingList = [];
    private static readonly List<Vector3> Scatter = new(8);
    private static int _lastId;

    private bool _exploded;

    private Bomb(Fighter? owner, BombSpec spec, Vector3 start, Vector3 velocity, Vector3 visualFrom)
    {
        Owner = Source = owner;
        Spec = spec;
        VisualFrom = visualFrom;
        BeginArc(start, velocity, visualFrom);
    }

    /// <summary>A real bomb was thrown.</summary>
    public static event Action<Bomb>? Spawned;

    /// <summary>A real bomb is about to deal its damage at that point.</summary>
    public static event Action<Bomb, Vector3>? Exploding;

    public static IReadOnlyList<Bomb> Flying => FlyingList;

    /// <summary>Who gets the credit: the thrower, or the panda that sent the bomb back.</summary>
    public Fighter? Owner { get; private set; }

    /// <summary>The first thrower.</summary>
    public Fighter? Source { get; set; }

    public BombSpec Spec { get; }

    /// <summary>The bomb's name on the wire.</summary>
    public int Id { get; set; }

    public bool ChargesSuper { get; set; } = true;

    /// <summary>A client's copy: it never damages and never splits.</summary>
    public bool VisualOnly { get; set; }

    /// <summary>The copy has already shown its explosion.</summary>
    public bool FxShown { get; set; }

    /// <summary>Where the look started: the thrower's hand, weapon or mouth.</summary>
    public Vector3 VisualFrom { get; }

    private static Random Rng => Dice.Source;

    public static Bomb Spawn(Fighter? owner, BombSpec spec, Vector3 start, Vector3 velocity) => Spawn(owner, spec, start, velocity, start);

    public static Bomb Spawn(Fighter? owner, BombSpec spec, Vector3 start, Vector3 velocity, Vector3 visualFrom)
    {
        var bomb = Make(owner, spec, start, velocity, visualFrom);
        bomb.Id = ++_lastId;
        Spawned?.Invoke(bomb);
        return bomb;
    }

    public static Bomb SpawnVisual(int id, Fighter? owner, BombSpec spec, Vector3 start, Vector3 velocity, Vector3 visualFrom)
    {
        var copy = Make(owner, spec, start, velocity, visualFrom);
        copy.Id = id;
        copy.VisualOnly = true;
        return copy;
    }

    protected override void OnEnable() => FlyingList.Add(this);

    protected override void OnDisable() => FlyingList.Remove(this);

    protected override void Update(float dt)
    {
        if (_exploded) return;
        if (Held) WaitForReflection();
        else if (Homing) Home(dt);
        else Fly(dt);
    }

    private static Bomb Make(Fighter? owner, BombSpec spec, Vector3 start, Vector3 velocity, Vector3 visualFrom)
    {
        var look = MakeLook(spec, ArenaBuilder.DynamicRoot);
        look.Position = visualFrom;
        return look.Add(new Bomb(owner, spec, start, velocity, visualFrom));
    }

    private void EndFlight()
    {
        if (VisualOnly) VisualImpact(Position);
        else Explode();
    }

    private void Explode()
    {
        _exploded = true;
        Exploding?.Invoke(this, Position);
        Explosion.Detonate(Position, Spec, Owner, ChargesSuper);
        if (Spec.LeavesPeel) BananaPeel.Place(Owner, Spec, Position, Explosion.LastFighters);
        if (Spec.IsCluster) SpawnBomblets(Position);
        Node.Destroy();
    }

    private void VisualImpact(Vector3 center)
    {
        _exploded = FxShown = true;
        Explosion.Show(center, Spec);
        foreach (var renderer in Node.GetAllInChildren<Renderer>()) renderer.Enabled = false;
        Node.DestroyAfter(SpentCopySeconds);
    }

    private void SpawnBomblets(Vector3 center)
    {
        if (Spec.bomblet is not { } bomblet) return;
        if (Spec.rainFromSky)
        {
            Cluster.RainPoints(center, Spec.clusterCount, Spec.clusterMaxDistance, Rng, Scatter);
            BombRain.Begin(Owner, bomblet, Scatter, ChargesSuper);
            return;
        }

        Cluster.ScatterPoints(center, Spec.clusterCount, Spec.clusterMinDistance, Spec.clusterMaxDistance, Rng, Scatter);
        var start = center + Vector3.Up * BombletLift;
        foreach (var point in Scatter)
            Spawn(Owner, bomblet, start, Ballistics.Launch(bomblet, start, point, out _)).ChargesSuper = ChargesSuper;
    }
}
