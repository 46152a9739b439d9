/*
 * Keeps two end times on the rules clock, one for a spec's own reload and one for the ram; the
 * seconds left are worked out from them when read, so nothing here needs a tick.
 */
namespace Quorvane;

// The horseshoe's own reload and the ram, on the rules clock.
public sealed partial class Fighter
{
    private float _ownReadyAt = Inactive;
    private float _ramUntil = Inactive;

    public bool Ramming => IsAlive && RulesNow < _ramUntil;
    public float RamLeft => Ramming ? RulesSecondsUntil(_ramUntil) : 0;

    public float OwnReloadLeft(BombSpec? spec) => spec is { ownReload: > 0 } ? RulesSecondsUntil(_ownReadyAt) : 0;

    public void StartOwnReload(BombSpec? spec)
    {
        if (spec is { ownReload: > 0 }) _ownReadyAt = RulesNow + spec.ownReload;
    }

    public void ResetOwnReload() => _ownReadyAt = Inactive;

    public void StartRam(float seconds)
    {
        // Overwrites the end, so a shorter ram cuts a running one.
        if (seconds > 0 && IsAlive) _ramUntil = RulesNow + seconds;
    }

    private void ResetBull()
    {
        ResetOwnReload();
        _ramUntil = Inactive;
    }
}
