using Quorvane.Engine.Net;

namespace Quorvane;

[Unbuilt]
public sealed partial class NetMatch : SharedObject
{
    public const ulong NoClient = RoomState.NoClient;

    public static NetMatch? Instance { get => field.Exists() ? field : null; set; }

    public float LastFromServer => -1;

    public bool SendTeamAsk(TeamAsk ask) => false;
    public void AskTeam(int side) { }
    public void AskStart() { }
    public void RefreshRoster() { }

    protected override void OnSpawned() => Instance = this;
    public static bool ClientThrow(Fighter fighter, Vector3 target, bool super) => false;
    public static bool ClientBurst(Fighter fighter, Vector3 target, int slot, int generation) => false;
    public static bool ClientBuildWall(Fighter fighter) => false;
    public static ShopResult? ClientBuy(Fighter fighter, ShopItem item) => null;
    public static bool ServerPull(Fighter victim, Vector3 to, float seconds) => false;
    public void AskRestart() { }
    public void AnnounceThrow(int slot, BombSpec weapon, float yaw) { }
    public void AnnounceRound(int round, int winsA, int winsB) { }
    public void AnnounceInput(bool enabled) { }
    public void AnnounceFog() { }
    public void AnnounceRoundEnd(RoundOutcome outcome, int winsA, int winsB) { }
    public void AnnounceMatchEnd(int winsA, int winsB) { }
    public void AnnouncePlace(int slot, int place) { }
    public void AnnounceSurvivalEnd(int winnerSlot, int[] places) { }
}
