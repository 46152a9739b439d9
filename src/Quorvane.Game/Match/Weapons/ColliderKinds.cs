using Quorvane.Engine.Physics;

namespace Quorvane;

[Unbuilt]
public static class ColliderKinds
{
    extension(Collider collider)
    {
        /// <summary>Not a fighter, a monster or debris.</summary>
        public bool IsScenery => collider.Node.GetInParents<Fighter>() is null;
    }
}
