namespace Quorvane;

// While the menu is shown it has the main camera, and keeps the hero in the space that the open panel leaves.
public sealed partial class MainMenu
{
    /// <summary>How quickly the framing glides to a new panel's, per second.</summary>
    private const float FramingRate = 8;

    private ShowcaseFraming.Shot _shot;
    private bool _shotReady;
    private Camera? _shiftedCamera;

    /// <summary>The space for the hero, in canvas units from the lower left corner.</summary>
    public static Rect StageFor(string panelName, Vector2 canvas, bool giftShown)
    {
        var half = canvas.X / 2;
        return panelName switch
        {
            PagePanelName => new Rect(half - 190, 125, 620, canvas.Y - 243),
            SkinsPanelName => new Rect(20, 150, half - 360, canvas.Y - 300),
            _ => new Rect(30, 150, half + 95, canvas.Y - 150 - (giftShown ? 225 : 200)),
        };
    }

    public void PlaceCameraNow() => PlaceCamera(snap: true);

    private void PlaceCamera(bool snap = false)
    {
        var canvas = _root.Size;
        if (Camera.Main is not { } camera || canvas.X < 1 || canvas.Y < 1) return;

        _heroPlate.Offset = _heroPlate.Offset with { X = StageFor(MainPanelName, canvas, giftShown: false).Center.X };
        var stage = StageFor(_showModel ? PanelName : MainPanelName, canvas, _gift.Node.IsActive);
        var aspect = canvas.X / canvas.Y;
        var wanted = ShowcaseFraming.Fit(new Rect(stage.Min / canvas, stage.Size / canvas), ShowcaseFraming.Fov, aspect);
        (_shot, _shotReady) = (_shotReady && !snap ? GlideTowards(wanted) : wanted, true);

        camera.Node.SetPose(ShowcaseFraming.CameraPosition(ShowcaseOrigin, _shot.distance), ShowcaseFraming.Rotation);
        camera.Projection = ShowcaseFraming.Projection(ShowcaseFraming.Fov, aspect, camera.Near, camera.Far, _shot.shift);
        _shiftedCamera = camera;
    }

    private ShowcaseFraming.Shot GlideTowards(ShowcaseFraming.Shot wanted)
    {
        var share = 1 - MathF.Exp(-FramingRate * Clocks.UnscaledDelta);
        return new(Scalar.Lerp(_shot.distance, wanted.distance, share), Vector2.LerpClamped(_shot.shift, wanted.shift, share));
    }

    private void ReleaseCamera()
    {
        if (_shiftedCamera.Exists()) _shiftedCamera.ResetProjection();
        (_shiftedCamera, _shotReady) = (null, false);
    }
}
