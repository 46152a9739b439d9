using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>The layer under the HUD's controls: a swipe turns the camera, and a double tap turns it to the nearest enemy.</summary>
public sealed class CameraDragArea : UiComponent, IPressable, IDraggable, IReleasable
{
    public const int NoPointer = int.MinValue;
    public const float DegreesPerScreenWidth = 240;

    /// <summary>A press that lasts longer, in real seconds, or moves further than <see cref="TapMovePixels"/> is no tap.</summary>
    public const float TapSeconds = 0.25f;

    public const float TapMovePixels = 25;
    public const float DoubleTapSeconds = 0.4f;

    private const float LongAgo = -10;

    public Fighter? player;

    private int _pointer = NoPointer;
    private float _pressTime;
    private Vector2 _pressPosition;
    private float _lastTapTime = LongAgo;

    public static float DegreesForSwipe(float pixels, float screenWidth) =>
        screenWidth > 0 ? pixels / screenWidth * DegreesPerScreenWidth : 0;

    public void OnPress(PointerEvent pointer)
    {
        if (_pointer != NoPointer) return;
        _pointer = pointer.Id;
        _pressTime = Clocks.Real;
        _pressPosition = pointer.Position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var camera = ThirdPersonCamera.Instance;
        if (pointer.Id == _pointer && camera.Exists())
            camera.AddYaw(DegreesForSwipe(pointer.Delta.X, Display.Width) * GameSettings.SwipeMultiplier);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (pointer.Id != _pointer) return;
        _pointer = NoPointer;

        var now = Clocks.Real;
        if (now - _pressTime > TapSeconds || Vector2.Distance(pointer.Position, _pressPosition) > TapMovePixels) return;

        // A third quick tap starts a new pair.
        var isSecondTap = now - _lastTapTime <= DoubleTapSeconds;
        _lastTapTime = isSecondTap ? LongAgo : now;
        if (isSecondTap) TurnToEnemy();
    }

    public void TurnToEnemy()
    {
        var camera = ThirdPersonCamera.Instance;
        if (!camera.Exists() || !player.Exists()) return;
        if (Targeting.NearestEnemy(player, visibleOnly: true) is { } enemy) camera.TurnTowards(enemy.Node.Position);
    }

    protected override void OnDisable() => _pointer = NoPointer;
}
