namespace Quorvane;

// Flight: the bee's, the eagle's bombing run, the owl's hop and raid, the mosquito's hunt.
public sealed partial class Fighter
{
    private float _flyStart = LongAgo;
    private float _flyUntil = Inactive;
    private float _flyHardStop = Inactive;
    private bool _flyConfirmed;

    public bool Flying => IsAlive && Now < _flyUntil;
    public float FlyLeft => Flying ? SecondsUntil(_flyUntil) : 0;
    public float FlySince => Now - _flyStart;

    /// <summary>Seconds for which the flight can still be held up.</summary>
    public float HoverLeft => Flying ? SecondsUntil(_flyHardStop) : 0;

    /// <summary>A flight is running, or ended so lately that the fighter may still be off the ground.</summary>
    public bool AirborneAllowed => Now < MathF.Max(_flyUntil, _flyHardStop) + BeeRules.LandGrace;

    public bool Bombing => Flying && hero?.look == HeroLook.Eagle;

    /// <summary>Sets the end of a running flight too, even to an earlier time.</summary>
    public void StartFlight(float seconds)
    {
        if (seconds <= 0 || !IsAlive) return;
        if (!Flying)
        {
            _flyStart = Now;
            _flyConfirmed = _raidFlight = _huntFlight = false;
        }
        _flyUntil = Now + seconds;
        _flyHardStop = _flyUntil + BeeRules.MaxHover;
    }

    public void StartFlight(BombSpec? spec)
    {
        if (spec is null) return;
        if (spec.kind == ShotKind.MosquitoHunt) StartHunt(spec.flightSeconds);
        else if (spec.kind == ShotKind.Raid) StartRaid(spec.flightSeconds);
        else StartFlight(spec.flightSeconds);
    }

    /// <summary>Keeps the flight up for that long, but never past its hard stop.</summary>
    public void HoldFlight(float seconds)
    {
        if (Flying) _flyUntil = MathF.Min(_flyHardStop, MathF.Max(_flyUntil, Now + seconds));
    }

    public void EndFlight() => _flyUntil = Inactive;

    private void ShortenFlight(float seconds)
    {
        if (Flying) _flyUntil = MathF.Min(_flyUntil, Now + seconds);
    }

    private void ResetFlight()
    {
        _flyConfirmed = false;
        _flyStart = LongAgo;
        _flyUntil = _flyHardStop = Inactive;
    }
}
