namespace Quorvane;

[Unbuilt]
public sealed partial class LairSpot : Component
{
    public static LairSpot Create(SceneObject? parent, SceneObject? dynamicRoot, int index, Vector3 at, Color fur, Color stone, float monsterHealth) => new SceneObject("Lair", parent).Add<LairSpot>();
}
