namespace Quorvane;

[Unbuilt]
public sealed partial class Destructible : Component
{
    public float Health { get; set; }
    public BombSpec? explodeOnDeath;

    public void Init(float health, Color color) => Health = health;
}
