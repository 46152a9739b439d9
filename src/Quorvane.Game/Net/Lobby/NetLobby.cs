/*
 * Reports no host and nothing stale; leaving does nothing here.
 */
namespace Quorvane;

[Unbuilt]
public static partial class NetLobby
{
    public static bool IsHost => false;
    public static void Leave() { }
    public static bool LeaveIfStale() => false;
}
