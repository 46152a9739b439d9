namespace Quorvane.Engine.Maths;

/// <summary>The numbers 0..count−1, joined step by step into groups. Its storage is reused from one reset to the next.</summary>
internal sealed class DisjointSets
{
    private int[] _parents = new int[64];

    /// <summary>Puts every number into a group of its own.</summary>
    public void Reset(int count)
    {
        if (_parents.Length < count) _parents = new int[count * 2];
        for (var i = 0; i < count; i++) _parents[i] = i;
    }

    /// <summary>The number that stands for this one's group.</summary>
    public int Find(int member)
    {
        while (_parents[member] != member) member = _parents[member] = _parents[_parents[member]];
        return member;
    }

    public void Join(int a, int b)
    {
        (a, b) = (Find(a), Find(b));
        _parents[Math.Max(a, b)] = Math.Min(a, b);
    }
}
