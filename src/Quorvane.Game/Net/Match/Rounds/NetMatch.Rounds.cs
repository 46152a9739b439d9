/*
 * Carries each step of a match through an RPC: an Announce method sends it, and the matching
 * Receive method checks the numbers, asks Contact for a match and calls its Online method. A round
 * opens with AnnounceRound, which also clears the server's state from the previous one, and play
 * is opened or closed by AnnounceInput. The restart request runs the other way, from a client to
 * the server.
 */
namespace Quorvane;

// Rounds, results and the rematch. The server's match manager decides each step; here it is told to the clients' managers.
public sealed partial class NetMatch
{
    public static byte WinnerByte(int winnerSlot) => OwnerByte(winnerSlot);

    public void AnnounceRound(int round, int winsA, int winsB)
    {
        if (!IsServer) return;
        ResetPointsForRound();
        _pendingBlocks.Clear();
        for (var slot = 0; slot < _gates.Length; slot++)
        {
            // A survival rematch is round 1 again, so poses from before it cannot be told from the new ones.
            _gates[slot].Reset(Clocks.Real, grace: Match is { Mode.Survival: true });
            if (!IsBotSlot(slot)) _watch.NewRound(slot, Clocks.Game);
        }

        // Sent last, so that poses answering the new round meet gates and a watch that are already
        // reset.
        RoundStartRpc.Send((round, winsA, winsB));
    }

    public void AnnounceInput(bool enabled) => InputRpc.Send(enabled);

    public void AnnounceFog() => FogRpc.Send(default);

    public void AnnounceRoundEnd(RoundOutcome outcome, int winsA, int winsB) => RoundEndRpc.Send((outcome, winsA, winsB));

    public void AnnounceMatchEnd(int winsA, int winsB) => MatchEndRpc.Send((winsA, winsB));

    public void AnnouncePlace(int slot, int place) => PlaceRpc.Send(((byte)slot, (byte)place));

    /// <summary>
    /// Places saturate instead of wrapping: 300 would be sent as 255, not 44.
    /// </summary>
    public void AnnounceSurvivalEnd(int winnerSlot, int[] places) =>
        SurvivalEndRpc.Send((WinnerByte(winnerSlot), Array.ConvertAll(places, byte.CreateSaturating)));

    /// <summary>
    /// The server asks its own match directly; a client's request goes through the checks in
    /// ReceiveRestart.
    /// </summary>
    public void AskRestart()
    {
        if (IsServer) Match?.TryOnlineRestart();
        else RestartRpc.Send(default);
    }

    private void ReceiveRestart(ulong sender)
    {
        if (!Allow(sender, RpcKind.Control) || LiveMatch is not { } match) return;
        // Where there is a room, only its host may restart the match.
        if (Room is not { } room || room.IsHost(sender)) match.TryOnlineRestart();
        else if (LogOk(sender, "restart"))
            Log.Info($"[NET] «Ещё раз» от клиента {sender}, а хозяин — {(room.HasHost ? room.Host : "ещё никто")}: игнорирую");
    }

    private void ReceiveRoundStart(int round, int winsA, int winsB)
    {
        // Contact is asked only after the numbers pass, so a refused message leaves the bombs and
        // the countdown untouched.
        if (!NetSanity.RoundOk(round, winsA, winsB) || Contact() is not { } match) return;
        DestroyVisualBombs();
        _countingDown = true;
        match.OnlineRoundStart(round, winsA, winsB);
        NetDebug.Log($"раунд {round} начат, счёт {winsA}:{winsB}, блоков {NetBlocks.Count}");
    }

    private void ReceiveInput(bool enabled)
    {
        if (Contact() is not { } match) return;
        // Ends the countdown that ReceiveRoundStart began, whether input is switched on or off.
        _countingDown = false;
        match.OnlineInput(enabled);
        NetDebug.Log($"ввод {(enabled ? "включён" : "выключен")}");
    }

    private void ReceiveFog()
    {
        if (Contact() is not { } match) return;
        match.OnlineFogStart();
        NetDebug.Log("туман командного раунда пошёл");
    }

    private void ReceiveRoundEnd(RoundOutcome outcome, int winsA, int winsB)
    {
        // An outcome is a number on the wire and may lie past the last named value. The message
        // has no round of its own, so a constant 1 is passed and only the wins are really tested.
        if (outcome > RoundOutcome.SideB || !NetSanity.RoundOk(round: 1, winsA, winsB) || Contact() is not { } match) return;
        match.OnlineRoundEnd(outcome, winsA, winsB);
        NetDebug.Log($"раунд окончен: {outcome}, счёт {winsA}:{winsB}");
    }

    private void ReceiveMatchEnd(int winsA, int winsB)
    {
        if (!NetSanity.RoundOk(round: 1, winsA, winsB) || Contact() is not { } match) return;
        match.OnlineMatchEnd(winsA, winsB);
        NetDebug.Log($"матч окончен: {winsA}:{winsB}");
    }

    private void ReceivePlace(byte slot, byte place)
    {
        if (place > NetSanity.MaxPlayers || Contact() is not { } match) return;
        match.OnlinePlace(slot, place);
        NetDebug.Log($"слот {slot} выбыл: место {place}");
    }

    private void ReceiveSurvivalEnd(byte winnerSlot, byte[]? places)
    {
        // The pattern refuses null as well as an array that is too long; an empty one passes.
        if (places is not { Length: <= NetSanity.MaxPlayers } || Contact() is not { } match) return;
        match.OnlineSurvivalEnd(winnerSlot, Array.ConvertAll(places, place => (int)place));
        NetDebug.Log($"выживание окончено: победил слот {winnerSlot}");
    }
}
