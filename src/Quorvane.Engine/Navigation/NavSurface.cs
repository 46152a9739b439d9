using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Navigation;

/// <summary>The level ground that walkers find their way on. The surface baked last is the one in use, until it is switched off.</summary>
public sealed class NavSurface : Component
{
    private NavGrid? _grid;

    /// <summary>Builds the surface, now, from the solid colliders and the <see cref="NavBlocker"/>s on this object and below it.</summary>
    public void Bake()
    {
        var solids = Node.GetAllInChildren<Collider>()
            .Where(collider => collider is { Enabled: true, IsTrigger: false } && collider.Node.Get<NavObstacle>() is null)
            .Select(collider => collider.Solid);
        var forbidden = Node.GetAllInChildren<NavBlocker>()
            .Where(blocker => blocker.Enabled)
            .Select(blocker => Solid.BoxOn(blocker.Node, blocker.Center, blocker.Size));
        _grid = NavGrid.Bake([.. solids], forbidden);
        if (IsRunning) NavWorld.Use(_grid);
    }

    protected override void OnEnable()
    {
        if (_grid is not null) NavWorld.Use(_grid);
    }

    protected override void OnDisable() => NavWorld.Retire(_grid);
}
