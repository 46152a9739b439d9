namespace Quorvane;

[Unbuilt]
public sealed partial class ChestSpot : Component
{
    public static ChestSpot Create(SceneObject? parent, Vector3 at, float yaw, int index) => new SceneObject("ChestSpot", parent).Add<ChestSpot>();
}
