namespace Quorvane;

/// <summary>Lets a stream of numbered packets through in order, dropping repeats and stragglers.</summary>
public sealed class SequenceGate
{
    private ushort _last;
    private bool _any;

    public bool Accept(ushort sequence)
    {
        if (_any && !NetPose.Newer(sequence, _last)) return false;
        (_any, _last) = (true, sequence);
        return true;
    }

    /// <summary>The next number is accepted, whatever it is.</summary>
    public void Reset() => _any = false;
}
