namespace Quorvane.Engine.Ui;

/// <summary>
/// Moves content inside its parent, the viewport, by drag and wheel. A fling coasts, and content pulled past its end springs back.
/// It runs on unscaled time. Content shorter than the viewport rests at the left or the top.
/// </summary>
public sealed class ScrollView(UiRect viewport, UiRect content, ScrollAxis axis) : UiComponent, IDraggable, IScrollable
{
    private const float StepsPerNotch = 3;
    private const float RubberGive = 0.55f;
    private const float VelocityFollowRate = 10;
    private const float RestSpeed = 1;
    private const float RestDistance = 0.05f;

    private bool _isDragged;
    private float _pulledTo;
    private float _velocity;
    private float _lastScrolled;

    public UiRect Viewport => viewport;

    public UiRect Content => content;

    /// <summary>About the seconds in which content springs back.</summary>
    public float Elasticity { get; init; } = 0.1f;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    public float Deceleration { get; init; } = 0.135f;

    /// <summary>The canvas units of one wheel step; a notch is three steps, as in a text.</summary>
    public float WheelStep { get; init; } = 30;

    /// <summary>How far the content can be scrolled.</summary>
    public float Range => MathF.Max(content.Size[(int)axis] - viewport.Size[(int)axis], 0);

    /// <summary>Canvas units scrolled from the left or the top; outside 0..<see cref="Range"/> while pulled past an end.</summary>
    public float Scrolled
    {
        get => axis == ScrollAxis.Horizontal
            ? viewport.Area.X - (content.LocalPosition.X + content.Area.X)
            : content.LocalPosition.Y + content.Area.YMax - viewport.Area.YMax;
        private set => content.Offset += Onward * (value - Scrolled);
    }

    /// <summary><see cref="Scrolled"/> as a share of the range: 0 at the left or the top, 1 at the far end.</summary>
    public float Progress => Range > 0 ? Scrolled / Range : 0;

    /// <summary>The way that content moves as it is scrolled on.</summary>
    private Vector2 Onward => axis == ScrollAxis.Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Jumps to that many canvas units from the left or the top, within the range, and stays there.</summary>
    public void ScrollTo(float scrolled)
    {
        Scrolled = WithinRange(scrolled);
        _velocity = 0;
    }

    void IDraggable.OnGrab(PointerEvent pointer) => _velocity = 0;

    void IDraggable.OnDrag(PointerEvent pointer)
    {
        if (!_isDragged) (_isDragged, _pulledTo) = (true, Scrolled);
        var moved = viewport.FromScreen(pointer.Position) - viewport.FromScreen(pointer.Position - pointer.Delta);
        _pulledTo += Vector2.Dot(moved, Onward);
        var end = WithinRange(_pulledTo);
        Scrolled = end + Rubber(_pulledTo - end);
    }

    void IDraggable.OnDrop(PointerEvent pointer) => _isDragged = false;

    void IScrollable.OnWheel(PointerEvent pointer, Vector2 notches)
    {
        // Most mice have only the one wheel, so it moves a horizontal strip too.
        var turned = axis == ScrollAxis.Horizontal && MathF.Abs(notches.X) > MathF.Abs(notches.Y) ? notches.X : notches.Y;
        if (!_isDragged) ScrollTo(Scrolled - turned * WheelStep * StepsPerNotch);
    }

    protected override void OnDisable() => (_isDragged, _velocity) = (false, 0);

    protected override void LateUpdate(float dt)
    {
        var seconds = Clocks.UnscaledDelta;
        if (seconds <= 0) return;

        if (_isDragged) _velocity = Scalar.Lerp(_velocity, (Scrolled - _lastScrolled) / seconds, seconds * VelocityFollowRate);
        else if (MathF.Abs(Scrolled - WithinRange(Scrolled)) > RestDistance) SpringBack(seconds);
        else Coast(seconds);
        _lastScrolled = Scrolled;
    }

    private void SpringBack(float seconds)
    {
        var end = WithinRange(Scrolled);
        Scrolled = Scalar.SmoothDamp(Scrolled, end, ref _velocity, Elasticity, seconds);
        if (MathF.Abs(Scrolled - end) <= RestDistance) ScrollTo(end);
    }

    private void Coast(float seconds)
    {
        _velocity *= MathF.Pow(Deceleration, seconds);
        if (MathF.Abs(_velocity) < RestSpeed) _velocity = 0;
        else Scrolled += _velocity * seconds;
    }

    private float WithinRange(float scrolled) => Scalar.Clamp(scrolled, 0, Range);

    /// <summary>How far content follows a pull past its end: ever less, and never a whole viewport.</summary>
    private float Rubber(float pull)
    {
        var view = MathF.Max(viewport.Size[(int)axis], 1);
        return pull * RubberGive * view / (MathF.Abs(pull) * RubberGive + view);
    }
}
