namespace Quorvane.Engine.Physics;

[Unbuilt]
internal static class Dynamics
{
    public static void NoteVanished(Collider collider, in Solid was) { }

    public static void NoteMoved(Collider collider, in Solid was) { }
}
