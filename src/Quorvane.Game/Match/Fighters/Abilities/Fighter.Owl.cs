/*
 * Runs the raid in which a flying fighter grabs another, drags it along and drops it. Carrier and
 * victim point at each other through _carrying and _carriedBy, and a carry counts only while the
 * carrier's link agrees and its raid runs. TickOwl picks the step: grab, release, drop or carry
 * on. The victim is held by a stun that each pull renews, and EndHold takes that stun away again.
 */
namespace Quorvane;

// The owl's hop and raid, from both ends: the carrier's and the victim's.
public sealed partial class Fighter
{
    /// <summary>A stun that ends within this many seconds of the hold is the hold's own.</summary>
    private const float HoldStunSlack = 0.001f;

    private bool _raidFlight;
    private float _raidUntil = Inactive;
    private Fighter? _carrying;
    private Fighter? _carriedBy;
    private float _carryIn;
    private float _holdUntil = Inactive;

    public bool Raiding => Flying && _raidFlight && Now < _raidUntil;
    public float RaidLeft => Raiding ? MathF.Min(FlyLeft, SecondsUntil(_raidUntil)) : 0;

    /// <summary>The raid is over, but its flight is still looking for ground.</summary>
    public bool AfterRaid => Flying && _raidFlight && Now >= _raidUntil;

    public Fighter? Carrying => Raiding && _carrying.Exists() && _carrying.IsAlive ? _carrying : null;
    public bool Carried => _carriedBy.Exists() && _carriedBy.Carrying == this;
    public Fighter? CarriedBy => Carried ? _carriedBy : null;

    /// <summary>The short flight of a volley, which is no super.</summary>
    private bool OwlHop => Flying && !_raidFlight && hero?.look == HeroLook.Owl;

    public void StartRaid(float seconds)
    {
        if (seconds <= 0 || !IsAlive) return;
        StartFlight(seconds);
        // Set after StartFlight, which clears the flag when it begins a new flight.
        _raidFlight = true;
        _raidUntil = Now + seconds;
    }

    public void StartHop(float seconds)
    {
        if (seconds <= 0 || !IsAlive || Raiding) return;
        // StartFlight clears this only for a new flight, so a hop that starts in the tail of a
        // raid's flight needs it cleared here.
        _raidFlight = false;
        StartFlight(seconds);
    }

    /// <summary>Picks up the nearest fighter below.</summary>
    public bool OwlGrab()
    {
        if (!Raiding || _carrying.Exists() || NearestGrabbable() is not { } victim) return false;
        _carrying = victim;
        victim._carriedBy = this;
        victim.RenewHold();
        _carryIn = OwlRules.CarryStep;
        Owl.OnGrab(this, victim);
        CarryAlong(victim);
        return true;
    }

    /// <summary>Ends the stun of being held. A longer stun from elsewhere stays.</summary>
    public void EndHold()
    {
        // With a hold ending at 10, a stun ending at 10 is lifted, but one ending at 12 outlasts
        // it and stays.
        if (_stunUntil <= _holdUntil + HoldStunSlack) _stunUntil = Inactive;
        _holdUntil = Inactive;
    }

    private Fighter? NearestGrabbable()
    {
        Fighter? nearest = null;
        var least = float.MaxValue;
        foreach (var other in All)
        {
            if (!OwlRules.Grabbable(this, other) || !OwlRules.Over(Node.Position, other.Node.Position)) continue;
            var distance = Ballistics.FlatDistance(Node.Position, other.Node.Position);
            if (distance < least) (nearest, least) = (other, distance);
        }
        return nearest;
    }

    private void TickOwl(float dt)
    {
        // Drops a stale link to a carrier that is gone or holds someone else; this runs even where
        // Hedgehog.Decides is false.
        if (!_carriedBy.Exists() || _carriedBy._carrying != this) _carriedBy = null;
        if (!Hedgehog.Decides) return;

        if (!_carrying.Exists()) OwlGrab();
        else if (!IsAlive || !_carrying.IsAlive) Release(_carrying);
        else if (!Raiding) Drop(_carrying);
        else CarryWhenDue(_carrying, dt);
    }

    private void CarryWhenDue(Fighter victim, float dt)
    {
        _carryIn -= dt;
        if (_carryIn > 0) return;
        // Carries the overshoot into the next step: with a step of 0.1, a count of -0.03 becomes
        // 0.07. The floor of 0 keeps a long frame from building up a debt of pulls.
        _carryIn = MathF.Max(0, _carryIn + OwlRules.CarryStep);
        CarryAlong(victim);
    }

    private void CarryAlong(Fighter victim)
    {
        victim.RenewHold();
        if (OwlRules.CarryTarget(victim.Node.Position, Node.Position, victim, out var to)) Owl.Pull(victim, to, OwlRules.CarryPull);
    }

    private void RenewHold()
    {
        Stun(OwlRules.HoldStun);
        // Noted after the stun so that EndHold can tell this stun from a longer one.
        _holdUntil = RulesNow + OwlRules.HoldStun;
    }

    private void Release(Fighter victim)
    {
        _carrying = null;
        if (victim._carriedBy == this) victim._carriedBy = null;
        victim.EndHold();
    }

    private void Drop(Fighter victim)
    {
        // Let go first, so that the links and the hold's stun are gone before the damage lands.
        Release(victim);
        var spec = bombs.super;
        // Falls back to the rules' damage when the super is not a raid.
        var damage = spec.kind == ShotKind.Raid ? spec.damage : OwlRules.DropDamage;
        victim.TakeDamage(damage * DamageMultiplier, this, chargesSuper: false);
        Owl.OnDrop(this, victim, spec);
    }

    private void ResetOwl()
    {
        _raidFlight = false;
        _raidUntil = _holdUntil = Inactive;
        _carrying = _carriedBy = null;
        _carryIn = 0;
    }
}
