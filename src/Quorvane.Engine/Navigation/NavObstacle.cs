namespace Quorvane.Engine.Navigation;

[Unbuilt] public sealed class NavObstacle : Component { public Vector3 Center { get; set; } public Vector3 Size { get; set; } = Vector3.One; }
