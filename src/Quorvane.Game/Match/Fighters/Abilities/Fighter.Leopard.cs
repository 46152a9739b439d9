namespace Quorvane;

// The later spins of the leopard's tail, and where a client says that its dash or ram began.
public sealed partial class Fighter
{
    private BombSpec? _tailSpec;
    private int _tailLeft;
    private float _tailNext;
    private Vector3 _dashFrom;
    private Vector3 _dashAim;
    private bool _hasDashFrom;

    public int TailLeft => _tailLeft;
    public bool HasDashFrom => _hasDashFrom;

    /// <summary>Queues the spins that follow the first.</summary>
    public void StartTail(BombSpec? spec)
    {
        if (spec is not { hits: > 1 }) return;
        _tailSpec = spec;
        _tailLeft = spec.hits - 1;
        _tailNext = RulesNow + spec.hitInterval;
    }

    /// <summary>By the time the server carries a dash out, the client's poses have already run ahead with it.</summary>
    public void NetDashFrom(Vector3 at, Vector3 aim)
    {
        _dashFrom = at;
        _dashAim = aim;
        _hasDashFrom = true;
    }

    public void ClearDashFrom() => _hasDashFrom = false;

    public bool TakeDashFrom(out Vector3 from, out Vector3 aim)
    {
        (from, aim) = (_dashFrom, _dashAim);
        var had = _hasDashFrom;
        ClearDashFrom();
        return had;
    }

    private void TickTail()
    {
        while (_tailLeft > 0 && _tailSpec is not null && RulesNow >= _tailNext)
        {
            if (!IsAlive || Stunned || !MatchManager.InputAllowed)
            {
                _tailLeft = 0;
                return;
            }
            _tailLeft--;
            _tailNext += _tailSpec.hitInterval;
            Leopard.Spin(this, _tailSpec, last: _tailLeft == 0);
        }
    }

    private void ResetLeopard()
    {
        _tailSpec = null;
        _tailLeft = 0;
        ClearDashFrom();
    }
}
