namespace Quorvane;

[Unbuilt]
public sealed partial class HeroRig : Component
{
    public void Ready() { }
}
