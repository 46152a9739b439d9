/*
 * Times a roll by its start and end; a start during a running roll only extends it, and EndRoll
 * closes it early.
 */
namespace Quorvane;

// The hedgehog's ball and the hamster's wheel.
public sealed partial class Fighter
{
    private float _rollStart = LongAgo;
    private float _rollUntil = Inactive;
    private bool _rollConfirmed;
    private bool _rollGaveUp;

    public bool Rolling => IsAlive && Now < _rollUntil;
    public float RollLeft => Rolling ? SecondsUntil(_rollUntil) : 0;
    public float RollSince => Now - _rollStart;

    public void StartRoll(float seconds)
    {
        if (seconds <= 0 || !IsAlive) return;
        // An extension keeps the start and both flags, so RollSince counts from the first start.
        if (!Rolling)
        {
            _rollStart = Now;
            _rollConfirmed = _rollGaveUp = false;
        }
        // Takes the later end: with 3 seconds left, a start of 1 changes nothing.
        _rollUntil = MathF.Max(_rollUntil, Now + seconds);
    }

    public void EndRoll() => _rollUntil = Inactive;

    private void ResetRoll()
    {
        _rollConfirmed = _rollGaveUp = false;
        _rollStart = LongAgo;
        EndRoll();
    }
}
