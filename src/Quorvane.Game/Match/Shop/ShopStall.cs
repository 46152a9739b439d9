namespace Quorvane;

[Unbuilt]
public sealed partial class ShopStall : Component
{
    public static ShopStall Create(SceneObject? parent, Vector3 at, Vector3 faceTo, Color awning) => new SceneObject("Shop", parent).Add<ShopStall>();
}
