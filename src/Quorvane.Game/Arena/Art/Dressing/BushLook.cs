namespace Quorvane;

/// <summary>Makes a dressed bush or patch of tall grass see-through while it covers a fighter that the player may see.</summary>
public sealed class BushLook : Component
{
    public const float FadeAlpha = 0.42f;

    /// <summary>Opacity per second of real time, so that it also works while the game is paused.</summary>
    public const float FadeSpeed = 6;

    private const float OpaqueFrom = 0.999f;

    /// <summary>The share of the footprint whose leaves are thick enough to block the view.</summary>
    private const float ThickShare = 0.9f;

    // Metres: how far outside a fighter still counts as inside, the height the camera must see, and the depth of a body.
    private const float InsideMargin = 0.25f;
    private const float BodyHeight = 0.7f;
    private const float BodyDepth = 0.4f;
    private const float MinViewDistance = 0.01f;

    private Renderer? _renderer;
    private Material? _opaque;

    /// <summary>This bush's own material, made when it first fades. Opaque bushes share theirs and are drawn together.</summary>
    private Material? _fade;
    private Rect _zone;
    private Bounds _view;
    private float _alpha = 1;

    public float Alpha => _alpha;

    public void Init(Vector3 center, Vector3 size)
    {
        _renderer = Node.Get<Renderer>();
        _opaque = _renderer?.Material;
        _zone = Rect.Around(center.XZ, size.XZ);
        var height = ArenaArt.BushHeight(size);
        _view = Bounds.Around(center.WithY(height / 2), (size * ThickShare).WithY(height));
    }

    public bool Contains(Vector3 p, float margin) =>
        p.X > _zone.X - margin && p.X < _zone.XMax + margin && p.Z > _zone.Y - margin && p.Z < _zone.YMax + margin;

    public bool ShouldFade()
    {
        if (MatchManager.Instance is not { } match || !match.Player.Exists()) return false;
        var observer = !match.Player.IsAlive && match.Spectated.Exists() ? match.Spectated : match.Player;
        return HoldsFighterSeenBy(observer) || (observer.IsAlive && HidesFromCamera(observer));
    }

    protected override void LateUpdate(float dt)
    {
        var target = ShouldFade() ? FadeAlpha : 1;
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

    // Fading for an unseen enemy would give them away.
    private bool HoldsFighterSeenBy(Fighter observer)
    {
        foreach (var fighter in Fighter.All)
        {
            if (!fighter.Exists() || !fighter.IsAlive || !Contains(fighter.Node.Position, InsideMargin)) continue;
            if (!observer.IsEnemy(fighter) || Targeting.CanSee(observer, fighter)) return true;
        }
        return false;
    }

    private bool HidesFromCamera(Fighter observer)
    {
        if (Camera.Main is not { } camera) return false;
        var eye = camera.Node.Position;
        var toBody = observer.Node.Position + Vector3.Up * BodyHeight - eye;
        var distance = toBody.Length();
        return distance > MinViewDistance && _view.RayEntry(eye, toBody / distance) < distance - BodyDepth;
    }
}
