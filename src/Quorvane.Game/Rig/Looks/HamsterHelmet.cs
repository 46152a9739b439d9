namespace Quorvane;

[Unbuilt]
public static class HamsterHelmet
{
    public static void Attach(SceneObject root, SceneObject head) { }
}
