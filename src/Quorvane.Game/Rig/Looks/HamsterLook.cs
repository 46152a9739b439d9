namespace Quorvane;

[Unbuilt]
public static partial class HamsterLook
{
    public static SceneObject BuildWheel(SceneObject parent) => new("HamsterWheel", parent);
}
