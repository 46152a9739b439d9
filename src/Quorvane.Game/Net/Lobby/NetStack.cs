/*
 * Supplies the protocol number that the server gives its room.
 */
namespace Quorvane;

[Unbuilt]
public static class NetStack
{
    public static int Protocol => 728;
}
