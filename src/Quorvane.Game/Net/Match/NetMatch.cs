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
}
