namespace Quorvane;

// Everything about the fighters but their movement: the server sends all of it again and again, so a lost batch does no harm.
public sealed partial class NetMatch
{
    public const float StateInterval = 0.1f;

    /// <summary>A smaller difference in health is left out of the verbose log.</summary>
    private const float MinLoggedHealthChange = 0.5f;

    private readonly SequenceGate _stateGate = new();
    private NetFighterState[] _stateBatch = [];
    private ushort _stateSequence;
    private float _nextState;

    /// <summary>On a client: a round has begun and its input is not on yet.</summary>
    private bool _countingDown;

    private static void LogStateChanges(MatchManager match, NetFighterState[] states, ushort sequence)
    {
        foreach (var state in states)
        {
            if (match.FighterAt(state.slot) is not { } fighter || state.round != RoundByte) continue;
            if (MathF.Abs(fighter.Health - state.health) <= MinLoggedHealthChange && fighter.IsAlive == state.alive) continue;
            NetDebug.Log($"состояние слота {state.slot} (seq {sequence}): hp {fighter.Health:0}→{state.health:0}, "
                + $"жив {fighter.IsAlive}→{state.alive}, щит {state.shield:0}, супер {state.super:0.00}");
        }
    }

    private void SendStates(MatchManager match)
    {
        Array.Resize(ref _stateBatch, match.Fighters.Count);
        for (var slot = 0; slot < _stateBatch.Length; slot++)
            _stateBatch[slot] = NetFighterState.Of(match.Fighters[slot], slot, match.Round);
        StateRpc.Send((++_stateSequence, _stateBatch));
    }

    private void ReceiveState(ushort sequence, NetFighterState[]? states)
    {
        if (!NetSanity.StatesOk(states) || Contact() is not { } match) return;
        if (IsFromBeforeRematch(states)) return;
        if (NetDebug.Verbose) LogStateChanges(match, states, sequence);
        Snapshots.Apply(match.Fighters, states, sequence, match.Round, _stateGate);
    }

    /// <summary>
    /// A survival rematch is round 1 again, so a batch that its start has overtaken would kill last match's dead for good.
    /// Such a batch gives itself away, since nobody dies in a countdown.
    /// </summary>
    private bool IsFromBeforeRematch(NetFighterState[] states) => _countingDown && Array.Exists(states, state => !state.alive);
}
