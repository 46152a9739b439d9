using System.Diagnostics.CodeAnalysis;
using Quorvane.Engine.Ui;

namespace Quorvane;

// The stage behind the canvas, and the hero who turns on it.
public sealed partial class MainMenu
{
    private const float ModelHeight = 0.26f;

    /// <summary>The first hero that is shown looks a little past the viewer.</summary>
    private const float FirstModelYaw = 150;

    /// <summary>Far from any arena.</summary>
    private static readonly Vector3 ShowcasePosition = new(0, 0, -400);

    private readonly ShowcaseSpin _spin = new();
    private SceneObject _showcase;
    private ShowcaseDragArea _dragArea;
    private SceneObject? _model;
    private string? _modelKey;
    private bool _showModel;

    public static Vector3 ShowcaseOrigin => ShowcasePosition;

    public SceneObject ShowcaseRoot => _showcase;

    /// <summary>The holder that is spun; the hero is its first child.</summary>
    public SceneObject? ShowcaseModel => _model;

    public ShowcaseSpin Spin => _spin;

    public bool ShowcaseActive => _showcase.Exists() && _showcase.IsActive;

    public bool PedestalShown => _showcase.Find(MenuStadium.PedestalName) is { IsActiveSelf: true };

    public bool SpinAreaActive => _dragArea.Node.IsActiveSelf;

    /// <summary>Puts the hero on the pedestal, turned as the one before it was. The same hero in the same outfit is not rebuilt.</summary>
    public void SetModel(HeroDef hero, Outfit outfit)
    {
        var key = $"{hero.id}|{outfit.Key}";
        if (key == _modelKey && _model.Exists()) return;

        CancelTrick();
        var rotation = _model.Exists() ? _model.LocalRotation : Quaternion.Euler(0, FirstModelYaw, 0);
        _model?.Destroy();
        _modelKey = key;

        _model = new SceneObject("Model", _showcase) { LocalPosition = Vector3.Up * ModelHeight, LocalRotation = rotation };
        HeroVisuals.Build(hero, _model, Palette.Blue, outfit, HeroQuality.Menu);
        ShowcaseFraming.FitToStage(_model);
        _model.SetActive(_showModel);
    }

    public void ShowShowcaseHat(SkinDef? hat)
    {
        // The model is still hidden when it is dressed on the way from a panel that does not show it.
        if (_model.Exists() && _model.GetInChildren<HeroRig>(includeInactive: true) is { } rig) HelmetLook.Attach(rig, hat);
    }

    public void SpinGrab()
    {
        if (!TrickBusy) _spin.Grab(Clocks.Unscaled);
    }

    public void SpinDrag(float pixels)
    {
        if (!TrickBusy) TurnModel(_spin.Drag(pixels, Display.Width, Clocks.Unscaled));
    }

    public void SpinRelease()
    {
        if (!TrickBusy) _spin.Release(Clocks.Unscaled);
    }

    [MemberNotNull(nameof(_showcase))]
    private void BuildShowcase()
    {
        _showcase = new SceneObject("Showcase") { Position = ShowcasePosition };
        MenuStadium.Build(_showcase);
        _showcase.SetActive(false);
    }

    [MemberNotNull(nameof(_dragArea))]
    private void BuildSpinArea()
    {
        _dragArea = new UiRect("ShowcaseDrag", _root).Stretch()
            .Add(new ShowcaseDragArea(this) { Color = Color.Clear, CatchesPointer = true });
        _dragArea.Node.SetActive(false);
    }

    private void ShowModel(bool shown)
    {
        _showModel = shown;
        if (_model.Exists()) _model.SetActive(shown);
        _dragArea.Node.SetActive(shown);
        ShowPedestal(shown);
    }

    private void ShowPedestal(bool on)
    {
        _showcase.Find(MenuStadium.PedestalName)?.SetActive(on);
        _showcase.Find(MenuStadium.PedestalGlowName)?.SetActive(on);
    }

    private void SpinModel()
    {
        if (!TrickBusy) TurnModel(_spin.Tick(Clocks.UnscaledDelta));
    }

    private void TurnModel(float degrees)
    {
        if (_showModel && _model.Exists()) _model.Rotation = Quaternion.Euler(0, degrees, 0) * _model.Rotation;
    }
}
