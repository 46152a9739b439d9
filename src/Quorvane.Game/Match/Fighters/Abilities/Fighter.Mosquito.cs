/*
 * Times the rebound window and runs the hunt, a flight during which the fighter seeks prey, lunges
 * and then bites. TickHunt drives it: it picks prey when there is none and bites once the lunge
 * time is over. The hunt lies on top of the flight's own state, so it ends when either the flight
 * or its rules-clock time does.
 */
namespace Quorvane;

// The mosquito's rebound window and its hunt, on the rules clock.
public sealed partial class Fighter
{
    private float _reboundFrom = Inactive;
    private float _reboundUntil = Inactive;
    private bool _huntFlight;
    private float _huntUntil = Inactive;
    private bool _huntSpent;
    private Fighter? _huntPrey;
    private float _huntBiteAt = Inactive;

    public float ReboundLeft => ReboundOpen() ? RulesSecondsUntil(_reboundUntil) : 0;

    public bool Hunting => _huntFlight && !_huntSpent && Flying && RulesNow < _huntUntil;
    public float HuntLeft => Hunting ? RulesSecondsUntil(_huntUntil) : 0;
    public Fighter? HuntPrey => _huntPrey;

    /// <summary>Opens the window in that many seconds, when the jump has landed.</summary>
    public void ArmRebound(float seconds)
    {
        _reboundFrom = RulesNow + seconds;
        _reboundUntil = _reboundFrom + MosquitoRules.ReboundWindow;
    }

    public void ConsumeRebound() => _reboundFrom = _reboundUntil = Inactive;

    public bool ReboundOpen(float grace = 0) => IsAlive && MosquitoRules.InWindow(RulesNow, _reboundFrom, _reboundUntil, grace);

    public void EndHunt()
    {
        _huntPrey = null;
        // Hunting turns false at once, while _huntFlight stays set until TickHunt finds the flight
        // or the hunt time over.
        _huntSpent = true;
        ShortenFlight(MosquitoRules.HuntLandSeconds);
    }

    private void StartHunt(float seconds)
    {
        StartFlight(seconds);
        // The reset also clears _huntFlight and _huntUntil, so both must be set after it.
        ResetMosquito();
        _huntFlight = true;
        _huntUntil = RulesNow + seconds;
    }

    private void TickHunt()
    {
        if (!_huntFlight) return;
        if (!Hunting)
        {
            _huntPrey = null;
            _huntFlight = Flying && RulesNow < _huntUntil;
            return;
        }

        if (MatchManager.Instance?.Player == this) MosquitoFx.ShowHuntRing(this);
        if (!Hedgehog.Decides || Stunned) return;

        if (_huntPrey.Exists() && Mosquito.PreyValid(this, _huntPrey)) BiteWhenDue(_huntPrey);
        else LookForPrey();
    }

    private void BiteWhenDue(Fighter prey)
    {
        if (RulesNow < _huntBiteAt) return;
        // Cleared before the bite, so that a hunt that goes on looks for new prey on its next
        // tick.
        _huntPrey = null;
        Mosquito.HuntBite(this, prey, bombs.super);
    }

    private void LookForPrey()
    {
        _huntPrey = null;
        if (!Mosquito.FindPrey(this, MosquitoRules.HuntCircle, out var prey)) return;
        _huntPrey = prey;
        // The bite waits for the lunge; prey that turns invalid meanwhile is replaced through
        // LookForPrey.
        _huntBiteAt = RulesNow + MosquitoRules.HuntLunge;
        Mosquito.Lunge(this, prey);
    }

    private void ResetMosquito()
    {
        _huntFlight = _huntSpent = false;
        _huntUntil = _huntBiteAt = Inactive;
        _huntPrey = null;
        ConsumeRebound();
    }
}
