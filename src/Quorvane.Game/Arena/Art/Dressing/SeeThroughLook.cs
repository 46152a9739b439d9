namespace Quorvane;

/// <summary>Scenery that turns see-through while it is in the way of the player's view.</summary>
public abstract class SeeThroughLook : Component
{
    /// <summary>Opacity per second of real time, so that it also works while the game is paused.</summary>
    public const float FadeSpeed = 6;

    private const float OpaqueFrom = 0.999f;

    // Metres: the height the camera must see, and the depth of a body.
    private const float BodyHeight = 0.7f;
    private const float BodyDepth = 0.4f;
    private const float MinViewDistance = 0.01f;

    private Renderer? _renderer;
    private Material? _opaque;

    /// <summary>This piece's own material, made when it first fades. Opaque pieces share theirs and are drawn together.</summary>
    private Material? _fade;
    private Bounds _view;
    private float _alpha = 1;

    public float Alpha => _alpha;

    protected abstract float FadedAlpha { get; }

    public bool ShouldFade()
    {
        if (MatchManager.Instance is not { } match || !match.Player.Exists()) return false;
        return IsInTheWayOf(!match.Player.IsAlive && match.Spectated.Exists() ? match.Spectated : match.Player);
    }

    /// <param name="view">The part of this object that is thick enough to block the view.</param>
    protected void Watch(Bounds view)
    {
        _renderer = Node.Get<Renderer>();
        _opaque = _renderer?.Material;
        _view = view;
    }

    protected virtual bool IsInTheWayOf(Fighter observer)
    {
        if (!observer.IsAlive || Camera.Main is not { } camera) return false;
        var eye = camera.Node.Position;
        var toBody = observer.Node.Position + Vector3.Up * BodyHeight - eye;
        var distance = toBody.Length();
        return distance > MinViewDistance && _view.RayEntry(eye, toBody / distance) < distance - BodyDepth;
    }

    protected override void LateUpdate(float dt)
    {
        var target = ShouldFade() ? FadedAlpha : 1;
        if (Scalar.Approximately(_alpha, target) || !_renderer.Exists() || !_opaque.Exists()) return;

        _alpha = Scalar.MoveTowards(_alpha, target, FadeSpeed * Clocks.UnscaledDelta);
        if (_alpha >= OpaqueFrom)
        {
            _alpha = 1;
            _renderer.Material = _opaque;
            return;
        }

        if (!_fade.Exists()) _fade = ArenaArt.FadeCopy(_opaque);
        ArenaArt.SetAlpha(_fade, _alpha);
        _renderer.Material = _fade;
    }

    protected override void OnDestroy() => ArenaArt.Kill(_fade);
}
