namespace Quorvane;

[Unbuilt]
public sealed partial class RevealMark : Component
{
    public static RevealMark Create(SceneObject parent) => new SceneObject("RevealMark", parent).Add<RevealMark>();
}
