namespace Quorvane;

// The shots still to come from a weapon that fires a series. Times are on the burst clock.
public sealed partial class Fighter
{
    /// <summary>An aim nearer than this, in metres, has no direction.</summary>
    private const float LeastBurstAim = 0.01f;

    private BombSpec? _burstSpec;
    private int _burstSlot;
    private int _burstLeft;
    private int _burstGen;
    private float _burstNext;
    private float _burstUntil;
    private Vector3 _burstDir = Vector3.Forward;
    private float _burstRange;

    public int BurstLeft => _burstLeft;
    public BombSpec? BurstSpec => _burstLeft > 0 ? _burstSpec : null;
    public int BurstSlot => _burstSlot;
    public int BurstGen => _burstGen;
    public bool BurstDue => _burstLeft > 0 && BurstRules.Now >= _burstNext;

    /// <summary>Number of the next shot, counted from 0.</summary>
    public int BurstIndex => _burstSpec is null ? 0 : _burstSpec.burst - _burstLeft;

    public float BurstWait => _burstLeft > 0 ? _burstNext - BurstRules.Now : 0;

    /// <summary>The remembered aim, which moves along with the fighter.</summary>
    public Vector3 BurstTarget => (Node.Position + _burstDir * _burstRange).Flat;

    /// <summary>The throw itself was the first shot.</summary>
    public void StartBurst(BombSpec? spec, int slot, Vector3 target)
    {
        if (spec is not { IsBurst: true, isSuper: false }) return;
        var now = BurstRules.Now;
        _burstSpec = spec;
        _burstSlot = slot;
        _burstGen = NetThrowGen;
        _burstLeft = spec.burst - 1;
        _burstNext = now + spec.burstInterval;
        _burstUntil = now + BurstRules.Span(spec) + BurstRules.NetLate;
        RememberBurstAim(target);
        BurstStats.Started++;
    }

    public void RememberBurstAim(Vector3 target)
    {
        var offset = (target - Node.Position).Flat;
        _burstRange = offset.Length();
        if (_burstRange > LeastBurstAim) _burstDir = offset / _burstRange;
    }

    /// <summary>Takes the next shot if it is due within <paramref name="early"/> seconds.</summary>
    public bool TakeBurstShot(BombSpec? spec, float early = 0)
    {
        if (spec is null || spec != BurstSpec) return false;
        var now = BurstRules.Now;
        if (now > _burstUntil)
        {
            CancelBurst();
            return false;
        }
        if (now < _burstNext - early) return false;

        _burstLeft--;
        _burstNext = MathF.Max(now, _burstNext) + spec.burstInterval;
        return true;
    }

    public void CancelBurst() => _burstLeft = 0;
}
