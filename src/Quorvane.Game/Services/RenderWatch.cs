/*
 * Installs nothing and gives an empty string as its snapshot.
 */
namespace Quorvane;

[Unbuilt]
public sealed class RenderWatch : Component
{
    public static void Install() { }

    public static string Snapshot() => "";
}
