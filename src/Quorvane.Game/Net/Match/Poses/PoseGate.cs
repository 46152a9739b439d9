namespace Quorvane;

/// <summary>
/// The server's movement check for one slot. A fighter earns metres at top speed and spends them on every step, so a client
/// may move as it likes but cannot teleport. Distances are metres on the ground; times are real seconds.
/// </summary>
public sealed partial class PoseGate
{
    public const float MaxHeight = 3;
    public const float MinHeight = -0.3f;
    public const float BoundsMargin = -2;
    public const float MaxMoveSpeed = 10;
    public const float MaxBudget = 80;
    public const float StartBudget = 4;
    public const float RoundStartGrace = 5;

    /// <summary>A client that insists on one place for this long has drifted rather than cheated, and is believed.</summary>
    public const float ResyncSeconds = 2;

    public const float ResyncRadius = 1.5f;
    public const float ResyncCooldown = 10;

    private const float MinSpeedScale = 0.3f;
    private const float MaxSpeedScale = 3;
    private const float LongAgo = -1000;

    private bool _any;
    private Vector3 _last;
    private float _budget;
    private float _budgetAt;
    private float _graceUntil = -1;

    /// <summary>A run of poses that are over budget and stay near <see cref="_seriesAnchor"/> is open.</summary>
    private bool _series;

    private Vector3 _seriesAnchor;
    private float _seriesSince;
    private float _resyncAt = LongAgo;

    /// <summary>Refusals, apart from those of a held fighter.</summary>
    public int Rejected { get; private set; }

    public int Resyncs { get; private set; }

    public string LastReason { get; private set; } = "";

    public float Budget => _budget;

    public Vector3 LastAccepted => _last;

    public bool HasAccepted => _any;

    /// <summary>The pose with a velocity that is flat and no faster than the fighter, since others extrapolate from it.</summary>
    public static NetPose Tame(NetPose pose, float speedScale)
    {
        var flat = pose.velocity.Flat;
        return pose with { velocity = flat.AllFinite ? flat.ClampLength(TopSpeed(speedScale)) : Vector3.Zero };
    }

    public static float Planar(Vector3 a, Vector3 b) => Ballistics.FlatDistance(a, b);

    /// <summary>Starts a round: the first pose is taken on trust and, with grace, so are all in the first seconds.</summary>
    public void Reset(float now, bool grace)
    {
        LastReason = "";
        _any = _series = _frozen = _carried = false;
        _displaceUntil = LongAgo;
        _graceUntil = grace ? now + RoundStartGrace : -1;
    }

    /// <summary>Adds the metres of a leap, a dash or a push.</summary>
    public void Grant(float meters)
    {
        if (_any && meters > 0 && float.IsFinite(meters)) _budget = MathF.Min(_budget, MaxBudget) + meters;
    }

    public void CapBudget(float meters)
    {
        if (_any && meters >= 0) _budget = MathF.Min(_budget, meters);
    }

    /// <param name="airborne">Only words the refusal of a pose that is too high.</param>
    /// <param name="frozen">The fighter is stunned or falling from the sky.</param>
    /// <param name="carriedUnder">Where the owl that carries the fighter is.</param>
    public bool Accept(NetPose pose, float now, MapPlan? plan, bool airborne, float speedScale, bool frozen, Vector3? carriedUnder = null)
    {
        LastFrozen = false;
        var position = pose.position;
        if (Impossibility(pose, plan, airborne) is { } reason) return Refuse(reason);
        if (!_any) return StartAfresh(position, now, StartBudget);
        if (carriedUnder is { } carrier) return AcceptCarried(position, carrier, now);

        if (!frozen) Earn(now, speedScale);
        else if (!StaysWhereHeld(position, now)) return false;

        if (now < _graceUntil) return StartAfresh(position, now, StartBudget);
        var step = Planar(_last, position);
        if (step > _budget)
            return AcceptIfInsistent(position, now) || Refuse(Invariant.Text($"скачок на {step:0.0} м, бюджет {_budget:0.0} м"));
        _budget -= step;
        return MoveTo(position);
    }

    private static float TopSpeed(float speedScale) => Scalar.Clamp(speedScale, MinSpeedScale, MaxSpeedScale) * MaxMoveSpeed;

    private static string? Impossibility(in NetPose pose, MapPlan? plan, bool airborne) => pose.position switch
    {
        _ when !NetSanity.IsSane(pose) => "числа вне пределов",
        { Y: > MaxHeight and var height } => Invariant.Text($"высота {height:0.0} м"),
        { Y: < MinHeight and var height } => Invariant.Text($"под полом: высота {height:0.00} м"),
        { Y: > BeeRules.GroundPoseHeight and var height } =>
            Invariant.Text($"{(airborne ? "выше полёта" : "в воздухе без полёта")}: высота {height:0.00} м"),
        var at when plan is not null && !plan.InBounds(at, BoundsMargin) => Invariant.Text($"за краем карты ({at.X:0.0}; {at.Z:0.0})"),
        _ => null,
    };

    private void Earn(float now, float speedScale)
    {
        if (_frozen) Release();

        // A grant may have lifted it above the limit, and must not be lost before it is spent.
        if (_budget < MaxBudget) _budget = MathF.Min(MaxBudget, _budget + TopSpeed(speedScale) * MathF.Max(0, now - _budgetAt));
        _budgetAt = now;
    }

    private bool AcceptIfInsistent(Vector3 position, float now)
    {
        if (!_series || Planar(position, _seriesAnchor) > ResyncRadius)
        {
            (_series, _seriesAnchor, _seriesSince) = (true, position, now);
            return false;
        }

        if (now - _seriesSince < ResyncSeconds || now - _resyncAt < ResyncCooldown) return false;
        _resyncAt = now;
        Resyncs++;
        return StartAfresh(position, now, budget: 0);
    }

    private bool StartAfresh(Vector3 position, float now, float budget)
    {
        (_any, _budget, _budgetAt) = (true, budget, now);
        return MoveTo(position);
    }

    private bool MoveTo(Vector3 position)
    {
        (_last, _series) = (position, false);
        return true;
    }

    private bool Refuse(string reason)
    {
        LastReason = reason;
        Rejected++;
        return false;
    }
}
