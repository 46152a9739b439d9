/*
 * Carries poses from each client to the server and on to the others. A client sends its own pose
 * at intervals; the server matches the sender to a slot, runs the pose through that slot's
 * PoseGate and keeps it in _latest. SendPoses batches those with fresh poses of the bots, and the
 * receivers push them into each fighter's RemoteController. MakePoseTables must run first on the
 * server: until then the tables are empty and incoming poses are dropped.
 */
namespace Quorvane;

// Movement is the one thing that a client decides for itself. The server checks each pose and relays it with those of its bots.
public sealed partial class NetMatch
{
    /// <summary>
    /// Twenty poses a second.
    /// </summary>
    public const float PoseInterval = 0.05f;

    // The verbose log shows the first few poses and then a sample.
    private const int FirstLoggedPoses = 8;
    /// <summary>
    /// Together with the constant above, this logs poses 0 to 7, then 200, 400 and so on.
    /// </summary>
    private const int LoggedPoseStep = 200;

    private readonly List<NetSlotPose> _poseBatch = [];
    private PoseGate[] _gates = [];

    /// <summary>Per slot, the pose to relay; null until a client's first is accepted.</summary>
    private NetPose?[] _latest = [];

    /// <summary>
    /// It is told each accepted human number and asked for each bot's next one, since PoseBuffer
    /// refuses a pose whose number is no newer than the last.
    /// </summary>
    private SlotPoseNumbers _numbers = new(slots: 0);
    /// <summary>
    /// A client times its own sends with this, the server its relayed batches.
    /// </summary>
    private float _nextPose;
    /// <summary>
    /// Wraps past 65535, which at twenty poses a second takes about 55 minutes.
    /// </summary>
    private ushort _poseSequence;
    private bool _sentCharging;
    private int _poseLogs;

    /// <summary>
    /// The velocity is zero without an enabled motor, and the super flag is set only together with
    /// aiming.
    /// </summary>
    public static NetPose PoseOf(Fighter fighter, ushort sequence) => new()
    {
        position = fighter.Node.Position,
        yaw = fighter.Node.Rotation.Yaw,
        velocity = fighter.Motor is { Enabled: true } motor ? motor.PlanarVelocity : Vector3.Zero,
        flags = (byte)((fighter.Aiming ? NetPose.FlagAiming : 0)
            | (fighter.Aiming && fighter.AimSuper ? NetPose.FlagAimSuper : 0)
            | (fighter.ChargeHolding ? NetPose.FlagCharging : 0)),
        bomb = (byte)fighter.bombs.Selected,
        round = RoundByte,
        sequence = sequence,
    };

    /// <summary>The movement check of the fighter's slot; a client has none.</summary>
    internal PoseGate? GateOf(Fighter fighter) => _gates.ElementAtOrDefault(SlotOf(fighter));

    /// <summary>
    /// All tables are replaced together, so a rematch inherits no pose, number or gate from the
    /// match before.
    /// </summary>
    private void MakePoseTables(int slots)
    {
        _watch = new PoseWatch(slots, Clocks.Game);
        _latest = new NetPose?[slots];
        _numbers = new SlotPoseNumbers(slots);
        _gates = [.. Enumerable.Range(0, slots).Select(_ => new PoseGate())];
    }

    /// <summary>A change of the charge goes out at once, because the server times the gorilla's punch by it.</summary>
    private void SendOwnPose(Fighter player)
    {
        if (Clocks.Game < _nextPose && player.ChargeHolding == _sentCharging) return;
        _sentCharging = player.ChargeHolding;
        // An early send also pushes the next regular one back by a full interval.
        _nextPose = Clocks.Game + PoseInterval;
        PoseRpc.Send(PoseOf(player, ++_poseSequence));
    }

    private void ReceivePose(ulong sender, NetPose pose)
    {
        if (!Allow(sender, RpcKind.Pose) || LiveMatch is not { } match || !NetSanity.IsSane(pose)) return;
        var slot = SlotOf(sender);
        // A sender without a slot gives -1.
        if (slot < 0 || slot >= _gates.Length) return;

        // Any pose is a sign of life, even one that is refused below.
        _watch.Pose(slot, Clocks.Game);
        // A pose still on its way from another round would put the fighter where it stood then.
        if (pose.round != RoundByte) return;

        var fighter = match.FighterAt(slot);
        var speedScale = SnakeRules.GateScale(fighter);
        var carrier = fighter?.CarriedBy?.Node.Position;
        // Stunned, carried and falling from the sky all count as held, and the gate then keeps the
        // fighter to its place or its carrier.
        var frozen = fighter is not null && (fighter.Stunned || carrier is not null || fighter.SkyFalling);
        var airborne = fighter is { AirborneAllowed: true };
        if (!_gates[slot].Accept(pose, Clocks.Real, match.Plan, airborne, speedScale, frozen, carrier))
        {
            LogRefusedPose(sender, slot, fighter);
            return;
        }

        // Tamed before it is stored, so the relay and the server's own copy of the fighter use the
        // same pose.
        pose = PoseGate.Tame(pose, speedScale);
        _latest[slot] = pose;
        _numbers.HumanPose(slot, pose.sequence);
        ApplyPose(match, slot, pose);
    }

    private void LogRefusedPose(ulong sender, int slot, Fighter? fighter)
    {
        var gate = _gates[slot];
        // Refusals during a hold are kept out of this line, as honest clients cause some; the
        // branch below reports them for carried fighters.
        if (!gate.LastFrozen && LogOk(sender, "pose"))
            Log.Info($"[NET] Поза слота {slot} отброшена: {gate.LastReason} (всего отброшено {gate.Rejected})");
        else if (fighter is { Carried: true } && LogOk(sender, "carry"))
            Log.Info($"[OWL] перенос: поза слота {slot} не принята — {gate.LastReason} (отказов у слота {gate.FrozenDrops})");
    }

    private void SendPoses(MatchManager match)
    {
        _poseBatch.Clear();
        for (var slot = 0; slot < _latest.Length; slot++)
        {
            if (match.FighterAt(slot) is not { } fighter) continue;
            // A bot's pose is taken afresh for each batch. A human's is the last accepted one,
            // repeated under its old number if nothing newer came.
            if (IsBotSlot(slot)) _latest[slot] = PoseOf(fighter, _numbers.NextForBot(slot));
            if (_latest[slot] is { } pose) _poseBatch.Add(new NetSlotPose { slot = (byte)slot, pose = pose });
        }

        // Sends a copy, because the list is cleared and refilled for the next batch.
        if (_poseBatch.Count > 0) PosesRpc.Send([.. _poseBatch]);
    }

    private void ReceivePoses(NetSlotPose[]? poses)
    {
        if (!NetSanity.PosesOk(poses) || Contact() is not { } match) return;
        // One bad entry is skipped without losing the rest of the batch.
        foreach (var entry in poses)
            if (NetSanity.IsSane(entry.pose)) ApplyPose(match, entry.slot, entry.pose);
    }

    private void ApplyPose(MatchManager match, int slot, NetPose pose)
    {
        // The local player's fighter is moved by its own input, so its relayed pose must not pull
        // it back. Fighters without a RemoteController are passed over too.
        if (slot == match.LocalSlot || match.FighterAt(slot)?.Node.Get<RemoteController>() is not { } remote) return;
        var accepted = remote.Push(pose);
        if (NetDebug.Verbose && (_poseLogs < FirstLoggedPoses || _poseLogs % LoggedPoseStep == 0))
        {
            NetDebug.Log($"поза слота {slot}: seq={pose.sequence} rnd={pose.round} (мой раунд {match.Round}, у remote {remote.Round}) "
                + $"pos={pose.position:0.00} принята={accepted}");
        }

        // Counts refused poses as well, and also while verbose logging is off.
        _poseLogs++;
    }
}
