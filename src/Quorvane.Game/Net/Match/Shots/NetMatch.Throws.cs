namespace Quorvane;

// A client only asks for its throws and for each follow-up shot of a burst; the server carries them out on its copy.
public sealed partial class NetMatch
{
    /// <summary>Seconds by which a follow-up may be fired ahead of the server's burst clock.</summary>
    private const float BurstEarly = 0.1f;

    /// <summary>Seconds for which a follow-up waits for its throw.</summary>
    private const float BurstGrace = 0.6f;

    /// <summary>An inbox has room for the running burst and the next.</summary>
    private const int BurstsPerInbox = 2;

    private readonly Dictionary<Fighter, Routine> _pendingThrows = [];

    /// <summary>Each fighter's burst throws are numbered, so that a follow-up can be matched to the throw it belongs to.</summary>
    private readonly Dictionary<Fighter, int> _throwGen = [];

    private readonly Dictionary<Fighter, NetBurstInbox> _bursts = [];

    /// <summary>The dispatcher's hook on a client. True when the throw went to the server.</summary>
    public static bool ClientThrow(Fighter fighter, Vector3 target, bool super)
    {
        if (SenderFor(fighter) is not { } net) return false;
        net.ThrowRpc.Send((target, super, (byte)fighter.bombs.Selected));
        return true;
    }

    /// <summary>The same for the follow-up with that index of the regular weapon in that slot.</summary>
    public static bool ClientBurst(Fighter fighter, Vector3 target, int slot, int index)
    {
        if (SenderFor(fighter) is not { } net) return false;
        net.BurstRpc.Send((target, byte.CreateSaturating(slot), byte.CreateSaturating(index)));
        return true;
    }

    /// <summary>Carries out a throw that had to wait. The client has dashed meanwhile, so a dash starts from where it was asked.</summary>
    public static bool ThrowDelayed(
        Fighter fighter, BombThrower thrower, Vector3 target, bool super, byte bombIndex, int gen, Vector3 origin)
    {
        ReadyWeapon(fighter, bombIndex, gen);
        if (thrower.Spec(super).kind == (super ? ShotKind.Ram : ShotKind.Pounce)) fighter.NetDashFrom(origin, target);
        try
        {
            return thrower.Throw(target, super, ignoreCooldown: true);
        }
        finally
        {
            fighter.ClearDashFrom();
        }
    }

    private static void ReadyWeapon(Fighter fighter, byte bombIndex, int gen)
    {
        fighter.bombs.Select(bombIndex);
        if (gen > 0) fighter.NetThrowGen = gen;
    }

    private void ReceiveThrow(ulong sender, Vector3 target, bool super, byte bombIndex)
    {
        if (AllowAction(sender) is not { Thrower: { } thrower } fighter || !NetSanity.IsSaneTarget(target)) return;
        if (_pendingThrows.ContainsKey(fighter)) return;
        var wait = ThrowWait(fighter, super, bombIndex, out var ammoLeft);
        if (wait < 0) return;

        var gen = !super && RegularWeapon(fighter, bombIndex).IsBurst ? NextThrowGen(fighter) : 0;
        if (ThrowsNow(fighter, wait, ammoLeft))
        {
            ReadyWeapon(fighter, bombIndex, gen);
            thrower.Throw(target, super, ignoreCooldown: true);
        }
        else
        {
            var origin = fighter.Node.Position;
            _pendingThrows[fighter] = StartRoutine(ThrowLater(fighter, thrower, target, super, bombIndex, wait, gen, origin));
        }
    }

    private int NextThrowGen(Fighter fighter) => _throwGen[fighter] = _throwGen.GetValueOrDefault(fighter) + 1;

    private IEnumerator<Wait> ThrowLater(
        Fighter fighter, BombThrower thrower, Vector3 target, bool super, byte bombIndex, float delay, int gen, Vector3 origin)
    {
        yield return Wait.Seconds(delay);
        _pendingThrows.Remove(fighter);
        if (LiveMatch is { InputEnabled: true } && thrower.Exists() && fighter.IsAlive)
            ThrowDelayed(fighter, thrower, target, super, bombIndex, gen, origin);
    }

    private void ReceiveBurst(ulong sender, Vector3 target, byte bombIndex, byte index)
    {
        if (AllowAction(sender) is not { } fighter || !NetSanity.IsSaneTarget(target)) return;
        if (!NetBurstInbox.Valid(fighter.bombs.regular, bombIndex, index)) return;
        if (!_bursts.TryGetValue(fighter, out var inbox)) _bursts[fighter] = inbox = new NetBurstInbox();
        var entry = new NetBurstInbox.Entry(target, bombIndex, index, _throwGen.GetValueOrDefault(fighter), Clocks.Game);
        inbox.Add(entry, cap: BurstsPerInbox * fighter.bombs.regular[bombIndex].burst);
    }

    private void BurstTick(MatchManager match)
    {
        foreach (var (fighter, inbox) in _bursts)
        {
            if (!fighter.Exists())
            {
                _bursts.Remove(fighter);
                _throwGen.Remove(fighter);
            }
            else if (!fighter.IsAlive || !match.InputEnabled) inbox.Clear();
            else if (inbox.Count > 0) FireFollowUp(fighter, inbox);
        }
    }

    private void FireFollowUp(Fighter fighter, NetBurstInbox inbox)
    {
        var taken = inbox.Take(
            fighter.bombs.regular, executed: fighter.NetThrowGen, fighter.BurstSpec, fighter.BurstGen,
            due: fighter.BurstWait <= BurstEarly, pending: _pendingThrows.ContainsKey(fighter), Clocks.Game, BurstGrace, out var shot);
        if (taken) fighter.Thrower?.BurstShot(shot.target, BurstEarly);
    }

    private void ForgetThrows()
    {
        _pendingThrows.Clear();
        _bursts.Clear();
        _throwGen.Clear();
    }
}
