namespace Quorvane;

/// <summary>Brings a client's fighters into line with a batch of the server's states.</summary>
public static class Snapshots
{
    /// <summary>Returns how many fighters were updated. A stale batch updates none, and no state revives the dead.</summary>
    public static int Apply(IReadOnlyList<Fighter> fighters, NetFighterState[]? states, ushort sequence, int round, SequenceGate? gate)
    {
        if (states is null || gate is null || !gate.Accept(sequence)) return 0;
        var applied = 0;
        foreach (var state in states)
        {
            if (state.round != (byte)round || !NetSanity.IsSane(state) || state.slot >= fighters.Count) continue;
            var fighter = fighters[state.slot];
            if (!fighter.Exists() || (state.alive && !fighter.IsAlive)) continue;
            fighter.NetApply(state);
            applied++;
        }

        return applied;
    }
}
