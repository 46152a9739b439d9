namespace Quorvane.Engine.Ui;

/// <summary>Raises clicks, and tints its face while it is pointed at, pressed or disabled. It never takes the keys.</summary>
public sealed class UiButton : UiControl, IPressable, IReleasable, IClickable, IEnterable, ILeavable
{
    private const float FadeSeconds = 0.1f;

    private static readonly Color HoveredTint = Color.Grey(0.96f);
    private static readonly Color PressedTint = Color.Grey(0.78f);

    private bool _isHovered;
    private bool _isPressed;
    private Color _fadeFrom;
    private Color? _fadeTo;
    private float _fadeStart;

    public event Action? Clicked;

    /// <summary>The graphic that is tinted: the one on the same widget, which is added first.</summary>
    public UiImage Face => field ??= Node.Require<UiImage>();

    public Color DisabledTint { get; set; } = Color.Grey(0.78f, 0.5f);

    private Color WantedTint => !AcceptsInput ? DisabledTint : _isPressed ? PressedTint : _isHovered ? HoveredTint : Color.White;

    void IPressable.OnPress(PointerEvent pointer) => _isPressed = true;

    void IReleasable.OnRelease(PointerEvent pointer) => _isPressed = false;

    void IEnterable.OnEnter(PointerEvent pointer) => _isHovered = true;

    void ILeavable.OnLeave(PointerEvent pointer) => _isHovered = false;

    void IClickable.OnClick(PointerEvent pointer)
    {
        if (AcceptsInput) Clicked?.Invoke();
    }

    protected override void OnDisable() => (_isHovered, _isPressed, _fadeTo) = (false, false, null);

    protected override void LateUpdate(float dt)
    {
        var wanted = WantedTint;
        if (wanted != _fadeTo)
        {
            // A button that has only just appeared shows its state at once.
            _fadeFrom = _fadeTo is null ? wanted : Face.Tint;
            _fadeTo = wanted;
            _fadeStart = Clocks.Unscaled - Clocks.UnscaledDelta;
        }

        Face.Tint = Color.Lerp(_fadeFrom, wanted, (Clocks.Unscaled - _fadeStart) / FadeSeconds);
    }
}
