namespace Quorvane;

[Unbuilt]
public sealed partial class Destructible : Component
{
    public float Health { get; set; }
}
