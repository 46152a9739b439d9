namespace Quorvane;

// A held fighter (stunned, carried or falling from the sky) earns no metres and must stay where the hold has put it.
public sealed partial class PoseGate
{
    /// <summary>How far a carried fighter may trail its owl.</summary>
    public const float CarryDrift = 4;

    /// <summary>Seconds after a displacement's end in which a hold is still anchored at its destination.</summary>
    public const float DisplaceHold = 0.3f;

    /// <summary>The most that a fighter keeps of its budget when a hold ends.</summary>
    private const float ReleaseBudget = 4;

    private bool _frozen;
    private bool _carried;

    // The segment that a held fighter may be on. It is a single point unless the hold began in a dash.
    private Vector3 _frozenFrom;
    private Vector3 _frozenAt;

    private Vector3 _displaceFrom;
    private Vector3 _displaceTo;
    private bool _displaceAlong;
    private float _displaceUntil = LongAgo;

    /// <summary>Poses refused while held. Honest clients cause some, as they hear of a stun late.</summary>
    public int FrozenDrops { get; private set; }

    /// <summary>The last pose was refused for straying while held.</summary>
    public bool LastFrozen { get; private set; }

    /// <summary>The flat distance from p to the segment a–b; t says how far along the segment its nearest point lies.</summary>
    public static float PlanarToSegment(Vector3 p, Vector3 a, Vector3 b, out float t) => GiraffeRules.DistanceToSegment(a, b, p, out t);

    /// <summary>Says where a push or a dash ends, so that a hold that begins meanwhile is anchored there. It grants no metres.</summary>
    public void Displace(Vector3 to, float now, float seconds, bool alongPath)
    {
        if (!_any) return;
        if (_frozen) _frozenFrom = _frozenAt = to.WithY(_frozenAt.Y);
        else if (seconds > 0)
            (_displaceFrom, _displaceTo, _displaceAlong, _displaceUntil) = (_last, to, alongPath, now + seconds + DisplaceHold);
    }

    private bool AcceptCarried(Vector3 position, Vector3 carrier, float now)
    {
        (_frozen, _carried, _frozenAt, _budgetAt) = (true, true, carrier, now);
        var distance = Planar(position, carrier);
        return distance > CarryDrift ? RefuseHeld(Invariant.Text($"несёт сова: поза в {distance:0.0} м от неё")) : MoveTo(position);
    }

    private bool StaysWhereHeld(Vector3 position, float now)
    {
        if (!_frozen || _carried) BeginHold(now);
        _budgetAt = now;

        // The way already covered closes behind the fighter.
        PlanarToSegment(_last, _frozenFrom, _frozenAt, out var covered);
        _frozenFrom = Vector3.LerpUnclamped(_frozenFrom, _frozenAt, covered);

        var distance = PlanarToSegment(position, _frozenFrom, _frozenAt, out _);
        return distance <= GorillaRules.StunDrift || RefuseHeld(Invariant.Text($"оглушён: шаг на {distance:0.0} м от места оглушения"));
    }

    private void BeginHold(float now)
    {
        var displaced = !_carried && now <= _displaceUntil;
        _frozenAt = displaced ? _displaceTo.WithY(_last.Y) : _last;
        _frozenFrom = displaced && _displaceAlong ? _displaceFrom.WithY(_last.Y) : _frozenAt;
        (_frozen, _carried) = (true, false);
    }

    private void Release()
    {
        _frozen = _carried = false;
        _budget = MathF.Min(_budget, ReleaseBudget);
    }

    private bool RefuseHeld(string reason)
    {
        (LastFrozen, LastReason) = (true, reason);
        FrozenDrops++;
        return false;
    }
}
