using Quorvane.Engine.Ui;

namespace Quorvane;

/// <summary>An on-screen stick. Its times are real seconds, so they run on through a pause.</summary>
public sealed class VirtualJoystick : UiComponent, IPressable, IDraggable, IReleasable
{
    public const int NoPointer = int.MinValue;

    /// <summary>The knob.</summary>
    public UiRect? handle;

    /// <summary>The knob's travel in canvas units, and the unit of <see cref="Value"/> and <see cref="Side"/>.</summary>
    public float radius = 120;

    /// <summary>When false, new touches are ignored; a hold that has begun goes on.</summary>
    public bool interactable = true;

    /// <summary>The knob moves only left and right, and shows <see cref="Side"/>.</summary>
    public bool sideways;

    private int _pointer = NoPointer;
    private float _pressTime;
    private float _pressX;

    /// <summary>Raised with the value, the held seconds and the side as they were, once the stick is at rest.</summary>
    public event Action<Vector2, float, float>? Released;

    /// <summary>The deflection from the stick's centre, inside the unit circle.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The sideways travel from where the touch went down, −1..1.</summary>
    public float Side { get; private set; }

    public bool IsHeld { get; private set; }

    public float HeldSeconds => IsHeld ? Clocks.Real - _pressTime : 0;

    public void OnPress(PointerEvent pointer)
    {
        if (!interactable || IsHeld) return;
        IsHeld = true;
        _pointer = pointer.Id;
        _pressTime = Clocks.Real;
        _pressX = Local(pointer).X;
        Track(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id == _pointer) Track(pointer);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (pointer.Id != _pointer) return;
        var (value, held, side) = (Value, HeldSeconds, Side);
        Clear();
        Released?.Invoke(value, held, side);
    }

    /// <summary>Lets go without raising <see cref="Released"/>.</summary>
    public void Clear()
    {
        IsHeld = false;
        _pointer = NoPointer;
        Value = Vector2.Zero;
        Side = 0;
        PlaceKnob();
    }

    protected override void OnDisable() => Clear();

    private Vector2 Local(PointerEvent pointer) => Node.FromScreen(pointer.Position);

    private void Track(PointerEvent pointer)
    {
        var local = Local(pointer);
        Value = (local / radius).ClampLength(1);
        Side = Scalar.Clamp((local.X - _pressX) / radius, -1, 1);
        PlaceKnob();
    }

    private void PlaceKnob()
    {
        if (handle.Exists()) handle.Offset = (sideways ? new Vector2(Side, 0) : Value) * radius;
    }
}
