using Quorvane.Engine.Physics;

namespace Quorvane;

[Unbuilt]
public static partial class Giraffe
{
    public static bool Hard(Collider collider) => collider.IsScenery;
}
