namespace Quorvane;

/// <summary>An ownerless explosion on a fuse, so that barrels set each other off one by one.</summary>
public sealed class DelayedBlast : Component
{
    private readonly BombSpec _spec;
    private float _secondsLeft;

    private DelayedBlast(BombSpec spec, float delay) => (_spec, _secondsLeft) = (spec, delay);

    /// <summary>Raised just before the blast goes off.</summary>
    public static event Action<Vector3, BombSpec>? Blasted;

    public static void Schedule(Vector3 position, BombSpec spec, float delay) =>
        new SceneObject("DelayedBlast", ArenaBuilder.DynamicRoot) { Position = position }.Add(new DelayedBlast(spec, delay));

    protected override void Update(float dt)
    {
        _secondsLeft -= dt;
        if (_secondsLeft > 0) return;

        Blasted?.Invoke(Node.Position, _spec);
        Explosion.Detonate(Node.Position, _spec, owner: null);
        Node.Destroy();
    }
}
