namespace Quorvane;

// The mark that a chameleon's first lick leaves on its victim.
public sealed partial class Fighter
{
    private Fighter? _tongueBy;
    private float _tongueAt = LongAgo;

    /// <summary>Notes a lick, and tells whether it is that chameleon's second within the window.</summary>
    public bool TongueMark(Fighter? by, float now, float window)
    {
        var second = TongueRules.IsSecond(by.Exists() && by == _tongueBy, _tongueAt, now, window);
        if (second) ForgetTongue();
        else (_tongueBy, _tongueAt) = (by, now);
        return second;
    }

    private void ForgetTongue() => (_tongueBy, _tongueAt) = (null, LongAgo);
}
