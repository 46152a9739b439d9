namespace Quorvane;

// Plays a hero's trick on the showcase model, and confirms the choice of that hero when the trick ends undisturbed.
public sealed partial class MainMenu
{
    /// <summary>The most seconds that one frame advances a trick, so that a hitch does not swallow it.</summary>
    public const float MaxTrickStep = 0.05f;

    private const float MinTrickShake = 0.001f;
    private const float TrickShakeMetres = 0.07f;

    private Routine? _trickRoutine;
    private SceneObject? _trickHolder;
    private bool _trickFrame;
    private Vector3 _trickPos0;
    private Quaternion _trickRot0;
    private Vector3 _trickScale0;

    /// <summary>The rotation that poses are laid over: the captured one, after any turn to profile.</summary>
    private Quaternion _trickRot;

    public static bool TricksEnabled { get; set; } = true;

    public bool TrickPlaying => _trickRoutine is not null;

    /// <summary>Whether a trick, or a still frame of one, has the model to itself.</summary>
    public bool TrickBusy => TrickPlaying || _trickFrame;

    private static float TrickStep => MathF.Min(Clocks.UnscaledDelta, MaxTrickStep);

    /// <summary>False when no trick can start now.</summary>
    public bool PlaySelectTrick(HeroDef hero)
    {
        if (!TricksEnabled || !IsRunning || TrickBusy || !_model.Exists() || !_showModel) return false;
        _spin.Grab(Clocks.Unscaled);
        _spin.Release(Clocks.Unscaled);
        _trickRoutine = StartRoutine(TrickRoutine(hero, _model));
        return true;
    }

    /// <summary>Stops any trick and puts the model back as it stood.</summary>
    public void CancelTrick()
    {
        _trickRoutine?.Stop();
        FinishTrick(restore: true);
    }

    /// <summary>Holds the model in one moment of a trick, for previews.</summary>
    public void ShowTrickFrame(HeroDef hero, float seconds)
    {
        if (!_model.Exists() || TrickPlaying) return;
        var trick = MenuTricks.For(hero);
        if (!_trickFrame)
        {
            CaptureTrickBase(_model);
            _trickFrame = true;
            if (trick.align) _trickRot = TurnedToProfile(1);
        }

        ApplyTrickPose(_model, trick, trick.Pose(seconds), cameraShake: false);
    }

    public void EndTrickFrame()
    {
        if (_trickFrame) FinishTrick(restore: true);
    }

    private IEnumerator<Wait> TrickRoutine(HeroDef hero, SceneObject model)
    {
        var trick = MenuTricks.For(hero);
        CaptureTrickBase(model);
        yield return Wait.Frame;

        for (var elapsed = 0f; trick.align && elapsed < MenuTricks.AlignSeconds && IsOnStage(model);)
        {
            elapsed += TrickStep;
            model.LocalRotation = _trickRot = TurnedToProfile(MenuTricks.Ease(elapsed, 0, MenuTricks.AlignSeconds));
            yield return Wait.Frame;
        }

        for (var elapsed = 0f; elapsed < trick.duration && IsOnStage(model);)
        {
            elapsed += TrickStep;
            ApplyTrickPose(model, trick, trick.Pose(elapsed), cameraShake: true);
            yield return Wait.Frame;
        }

        var finished = IsOnStage(model);
        if (finished) ApplyTrickPose(model, trick, TrickPose.Rest, cameraShake: false);
        FinishTrick(restore: false);
        if (finished && Visible && _pageHero == hero && CurrentPanel == _pagePanel) ConfirmSelect(hero);
    }

    private bool IsOnStage(SceneObject model) => model.Exists() && model == _model;

    private Quaternion TurnedToProfile(float share) => Quaternion.Euler(0, MenuTricks.AlignDelta(_trickRot0.Yaw) * share, 0) * _trickRot0;

    private void CaptureTrickBase(SceneObject model)
    {
        _trickHolder = model;
        (_trickPos0, _trickRot0, _trickScale0) = (model.LocalPosition, model.LocalRotation, model.LocalScale);
        _trickRot = _trickRot0;
    }

    private void ApplyTrickPose(SceneObject model, Trick trick, TrickPose pose, bool cameraShake)
    {
        (model.LocalPosition, model.LocalRotation, model.LocalScale) =
            MenuTricks.Place(pose, trick.pivot, _trickPos0, _trickRot, _trickScale0);

        // The camera is placed anew in every update, so the jolts do not add up.
        if (cameraShake && pose.shake > MinTrickShake) Camera.Main?.Node.Position += Dice.InsideSphere() * (pose.shake * TrickShakeMetres);
    }

    private void FinishTrick(bool restore)
    {
        if (restore && _trickHolder.Exists())
            (_trickHolder.LocalPosition, _trickHolder.LocalRotation, _trickHolder.LocalScale) = (_trickPos0, _trickRot0, _trickScale0);
        (_trickHolder, _trickRoutine, _trickFrame) = (null, null, false);
    }
}
