namespace Quorvane;

/// <summary>
/// What a stink bomb leaves: gas that poisons the skunk's enemies and heals its allies.
/// Clouds are not sent over the network; a client makes its own harmless copy when it shows the blast.
/// </summary>
public sealed partial class StinkCloud : Component
{
    /// <summary>A blast within this many metres of a real cloud is the one that made it.</summary>
    private const float SameSpot = 0.6f;

    /// <summary>A pulse due this soon after the cloud's end, in seconds, still happens.</summary>
    private const float PulseSlack = 0.0001f;

    /// <summary>The clouds that are not done, copies included, oldest first.</summary>
    public static readonly List<StinkCloud> All = [];

    private float _pulseIn;

    private StinkCloud(BombSpec spec, Fighter? owner, bool visualOnly) => (Spec, Owner, VisualOnly) = (spec, owner, visualOnly);

    public Fighter? Owner { get; }
    public BombSpec Spec { get; }
    public bool VisualOnly { get; }
    public float Age { get; private set; }
    public bool Done { get; private set; }

    public Vector3 Position => Node.Position;
    public float Life => Spec.cloudSeconds;
    public float Radius => Spec.cloudRadius;

    public static StinkCloud? Place(Vector3 center, BombSpec? spec, Fighter? owner)
    {
        if (spec is not { HasCloud: true }) return null;
        var cloud = Make(center, spec, owner, visualOnly: false);
        cloud.Pulse();
        return cloud;
    }

    public static StinkCloud? SpawnVisual(Vector3 center, BombSpec? spec) =>
        spec is { HasCloud: true } ? Make(center, spec, owner: null, visualOnly: true) : null;

    /// <summary>Whether a real cloud lies at the point, so that showing its blast needs no copy.</summary>
    public static bool Near(Vector3 point) =>
        All.Exists(cloud => !cloud.VisualOnly && Ballistics.FlatDistance(cloud.Position, point) < SameSpot);

    public static StinkCloud Make(Vector3 center, BombSpec spec, Fighter? owner, bool visualOnly)
    {
        var node = new SceneObject("StinkCloud", ArenaBuilder.DynamicRoot) { Position = center.Flat };
        var cloud = node.Add(new StinkCloud(spec, owner, visualOnly));
        if (!NetServer.Headless) cloud.BuildLook();
        return cloud;
    }

    /// <summary>Counts the fighters in the gas. It deals no damage of its own, and monsters do not mind it.</summary>
    public int Pulse()
    {
        if (VisualOnly || !Owner.Exists()) return 0;
        var affected = 0;
        foreach (var other in Living.OthersThan(Owner))
        {
            if (!Bulldog.Reaches(Position, other, Radius + PandaRules.BodyRadius)) continue;
            if (Owner.IsEnemy(other)) other.ApplyPoison(Spec, Owner);
            else other.ApplyHealSmoke(Spec, Owner);
            affected++;
        }
        return affected;
    }

    /// <summary>True when the cloud is done. It outlives its skunk's death, but not its leaving the match.</summary>
    public bool Tick(float dt)
    {
        if (Done) return true;
        Age += dt;
        for (_pulseIn -= dt; _pulseIn <= 0 && Age < Life + PulseSlack; _pulseIn += SkunkRules.CloudTick) Pulse();

        if (Age >= Life || (!VisualOnly && !Owner.Exists())) Finish();
        else Animate();
        return Done;
    }

    public void Finish()
    {
        Done = true;
        All.Remove(this);
        Node.Destroy();
    }

    protected override void OnCreate() => All.Add(this);

    protected override void Update(float dt) => Tick(dt);

    protected override void OnDestroy()
    {
        All.Remove(this);
        _puffMaterial?.Destroy();
        _discMaterial?.Destroy();
    }
}
