namespace Quorvane;

[Unbuilt]
public sealed partial class RingFx : Component
{
    public void Init(float radius, Color color) { }
}
