namespace Quorvane;

[Unbuilt]
public sealed partial class WallBuilder : Component
{
    public float cost = 3;

    public float blockHealth = 35;
}
