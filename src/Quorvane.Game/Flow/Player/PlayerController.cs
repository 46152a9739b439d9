namespace Quorvane;

[Unbuilt]
public sealed partial class PlayerController : Component
{
    public bool Charging { get; private set; }
    public bool ChargingSuper { get; private set; }
    public bool ChargingHook { get; private set; }
    public float Charge { get; private set; }
    public void Bind(Hud hud) { }
    public void BuildWall() { }
    public void SelectBomb(int index) { }
}
