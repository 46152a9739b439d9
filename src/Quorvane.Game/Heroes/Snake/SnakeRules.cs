namespace Quorvane;

[Unbuilt]
public static partial class SnakeRules
{
    public static Vector3 BiteCenter(Vector3 position, Vector3 target) => position;
}
