/*
 * Checks the on-screen stick through simulated pointer input. The constructor builds a stick of
 * radius 100 with a knob and collects each Released event in _releases. The tests then drag,
 * release, lock or hide the stick and compare Value, the knob's offset and that list.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Ui;

namespace Quorvane.Game.Tests;

public sealed class VirtualJoystickTests : GameTest
{
    private readonly VirtualJoystick _stick;
    private readonly UiRect _knob;
    private readonly List<(Vector2 Value, float Held, float Side, bool StillHeld)> _releases = [];

    public VirtualJoystickTests()
    {
        var root = Canvas.Create("Hud").Node;
        var area = Ui.MakeImage("Stick", root, Vector2.Zero, new(300, 280), new(300), Color.Clear, raycast: true).Node;
        _knob = Ui.MakeRect("Knob", area, Ui.Center, Vector2.Zero, new(90));
        _stick = area.Add(new VirtualJoystick { handle = _knob, radius = 100 });
        // IsHeld is read inside the handler, which shows that the stick has already let go when
        // the event is raised.
        _stick.Released += (value, held, side) => _releases.Add((value, held, side, _stick.IsHeld));
    }

    [Fact]
    public void A_far_drag_saturates_and_its_release_reports_real_seconds_in_a_pause()
    {
        Clocks.TimeScale = 0;
        Host.Drag("Stick", new Vector2(600, 800), frames: 29);
        // The drag is 1000 long and is cut to the radius of 100 in the same direction, so (600,
        // 800) becomes (60, 80) and the value (0.6, 0.8).
        Near.Equal(new Vector2(60, 80), _knob.Offset, 0.01f);
        Host.ReleasePointer();

        var (value, held, side, stillHeld) = Assert.Single(_releases);
        Near.Equal(new Vector2(0.6f, 0.8f), value);
        // Game time stands still here, so half a second can only come from real time.
        Assert.Equal(0.5f, held, 0.001f);
        Assert.Equal((1, false), (side, stillHeld));
        Assert.Equal(Vector2.Zero, _knob.Offset);
    }

    [Fact]
    public void Side_counts_from_the_touch_and_value_from_the_centre()
    {
        _stick.sideways = true;
        // The touch starts at -80 and ends at -30. Measured from the centre this gives a value of
        // -0.3, while the knob moves 50 from the touch.
        Host.Drag(_stick.Node.ToScreen(new(-80, 20)), _stick.Node.ToScreen(new(-30, 20)));
        Near.Equal(new Vector2(-0.3f, 0.2f), _stick.Value);
        Near.Equal(new Vector2(50, 0), _knob.Offset, 0.01f);
    }

    [Fact]
    public void A_locked_stick_ignores_new_touches_but_finishes_its_hold()
    {
        Host.Drag("Stick", new Vector2(50, 0));
        // Locked in the middle of a hold, the stick still reports that release, but the click
        // after it adds no second one.
        _stick.interactable = false;
        Host.ReleasePointer();
        Host.Click("Stick");
        Assert.Single(_releases);
    }

    [Fact]
    public void A_second_finger_changes_nothing_and_hiding_lets_go_silently()
    {
        Host.Drag("Stick", new Vector2(50, 0));
        var other = new PointerEvent(Id: 7, Vector2.Zero);
        _stick.OnPress(other);
        _stick.OnDrag(other);
        _stick.OnRelease(other);
        Near.Equal(new Vector2(0.5f, 0), _stick.Value);

        // Hiding drops the hold without an event, so the finger's later release has nothing left
        // to report.
        _stick.Node.SetActive(false);
        _stick.Node.SetActive(true);
        Host.ReleasePointer();
        Assert.False(_stick.IsHeld);
        Assert.Empty(_releases);
    }
}
