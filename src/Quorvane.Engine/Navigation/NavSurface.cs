namespace Quorvane.Engine.Navigation;

[Unbuilt] public sealed class NavSurface : Component { public void Bake() { } }
