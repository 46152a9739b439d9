namespace Quorvane;

[Unbuilt]
public sealed partial class Monster : Component
{
    public static float HealthFor(ModeDef? mode) => 30;
}
