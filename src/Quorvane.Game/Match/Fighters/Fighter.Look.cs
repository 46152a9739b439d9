namespace Quorvane;

// What the fighter's state does to its model: hiding, the cloak's ghost, the slow's shell, the swell of a hit.
public sealed partial class Fighter
{
    /// <summary>Metres above the ground at which a dead fighter's model lies.</summary>
    internal const float LyingHeight = 0.45f;

    /// <summary>Degrees by which it is tipped onto its back.</summary>
    internal const float LyingPitch = -90;

    private const float HitSwell = 0.18f;
    private const float HitFadePerSecond = 5;

    private static readonly Color IceShellColor = new(0.6f, 0.85f, 1, 0.4f);
    private static readonly Color StingShellColor = new(1, 0.78f, 0.25f, 0.35f);

    private readonly Dictionary<Renderer, (Material? Material, bool CastsShadows)> _ghostOriginals = [];
    private List<Renderer>? _renderers;
    private bool _visible = true;
    private bool _wantVisible = true;
    private bool _ghost;
    private float _hitFlash;
    private SceneObject? _iceShell;

    /// <summary>The see-through look of the cloak is on.</summary>
    public bool Ghost => _ghost;

    /// <summary>Whether the watched fighter may see this one.</summary>
    public void SetVisible(bool visible)
    {
        _wantVisible = visible;
        ApplyVisibility();
    }

    /// <summary>Call after adding a renderer under the fighter, so that it hides and turns ghostly with the rest.</summary>
    public void RefreshRenderers()
    {
        _renderers = null;
        if (_ghost)
        {
            SetGhost(false);
            SetGhost(true);
        }
        if (!_visible)
        {
            _visible = true;
            ApplyVisibility();
        }
    }

    private void ApplyVisibility()
    {
        var visible = _wantVisible && !SkyHidden;
        if (visible == _visible) return;
        _visible = visible;
        _renderers ??= Node.GetAllInChildren<Renderer>(includeInactive: true);
        foreach (var renderer in _renderers)
            if (renderer.Exists()) renderer.Enabled = visible;
    }

    private void SetGhost(bool on)
    {
        if (on == _ghost) return;
        _ghost = on;
        if (on) WearGhostMaterials();
        else RestoreMaterials();
    }

    private void WearGhostMaterials()
    {
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            var own = renderer.Material;
            var ghostly = GhostLook.Of(own);
            if (ghostly == own) continue;
            _ghostOriginals[renderer] = (own, renderer.CastsShadows);
            renderer.Material = ghostly;
            renderer.CastsShadows = false;
        }
    }

    private void RestoreMaterials()
    {
        foreach (var (renderer, original) in _ghostOriginals)
            if (renderer.Exists()) (renderer.Material, renderer.CastsShadows) = original;
        _ghostOriginals.Clear();
    }

    private void ShowShell()
    {
        if (NetServer.Headless) return;
        if (!_iceShell.Exists())
        {
            _iceShell = Shapes.Make(
                PrimitiveKind.Capsule, "IceShell", Node, new(0, 0.95f, 0), new(1.25f, 1.05f, 1.25f), IceShellColor, transparent: true);
            RefreshRenderers();
        }
        _iceShell.SetActive(true);
        PaintShell();
    }

    private void PaintShell()
    {
        if (_iceShell.Exists() && _iceShell.Get<Renderer>() is { } shell)
            shell.Material = Palette.Get(_slowKind == SlowKind.Sting ? StingShellColor : IceShellColor, transparent: true);
    }

    private void UpdateLook(float dt)
    {
        if (_iceShell.Exists()) _iceShell.SetActive(Slowed);
        SetGhost(Cloaked);

        // Poison may have killed the fighter earlier in this frame, and a body would stay swollen for good.
        if (_hitFlash <= 0 || !IsAlive || !visual.Exists()) return;
        _hitFlash = MathF.Max(0, _hitFlash - HitFadePerSecond * dt);
        visual.LocalScale = new Vector3(1 + HitSwell * _hitFlash);
    }

    private void LieDown() => PoseModel(Vector3.Up * LyingHeight, Quaternion.Euler(LyingPitch, 0, 0));

    private void ResetLook()
    {
        if (_iceShell.Exists()) _iceShell.SetActive(false);
        _hitFlash = 0;
        PoseModel(Vector3.Zero, Quaternion.Identity);
    }

    private void PoseModel(Vector3 position, Quaternion rotation)
    {
        if (!visual.Exists()) return;
        visual.LocalPosition = position;
        visual.LocalRotation = rotation;
        visual.LocalScale = Vector3.One;
    }

    /// <summary>Holds the model that many metres above the body, which stays on the ground.</summary>
    internal void LiftModel(float height)
    {
        if (visual.Exists()) visual.LocalPosition = new Vector3(0, height, 0);
    }
}
