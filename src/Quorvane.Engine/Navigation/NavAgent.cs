namespace Quorvane.Engine.Navigation;

[Unbuilt]
public sealed class NavAgent : Component
{
    public float Radius { get; set; }
    public float Height { get; set; }
    public float Speed { get; set; }
    public float TurnSpeed { get; set; }
    public float Acceleration { get; set; }
    public float StoppingDistance { get; set; }
    public bool IsStopped { get; set; }
    public bool IsOnSurface => false;
    public Vector3 Velocity => default;
    public void SetDestination(Vector3 destination) { }
}
