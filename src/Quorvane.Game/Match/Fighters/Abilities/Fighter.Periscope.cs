namespace Quorvane;

// The giraffe's periscope, and the mark over a fighter whom it gives away.
public sealed partial class Fighter
{
    private float _periscopeUntil = Inactive;
    private float _periscopePredictedAt = LongAgo;
    private RevealMark? _revealMark;

    public bool PeriscopeActive => IsAlive && Now < _periscopeUntil;
    public float PeriscopeLeft => PeriscopeActive ? SecondsUntil(_periscopeUntil) : 0;

    public void StartPeriscope(float seconds)
    {
        if (seconds > 0 && IsAlive) _periscopeUntil = MathF.Max(_periscopeUntil, Now + seconds);
    }

    public void PredictPeriscope(float seconds)
    {
        _periscopePredictedAt = Now;
        StartPeriscope(seconds);
    }

    /// <summary>Marks an enemy who is seen only through team sight or night vision.</summary>
    public void ShowRevealed(bool on)
    {
        if (on && !_revealMark.Exists()) _revealMark = RevealMark.Create(Node);
        if (_revealMark.Exists()) _revealMark.Node.SetActive(on);
    }

    private void ResetPeriscope()
    {
        _periscopeUntil = Inactive;
        _periscopePredictedAt = LongAgo;
        ShowRevealed(false);
    }
}
