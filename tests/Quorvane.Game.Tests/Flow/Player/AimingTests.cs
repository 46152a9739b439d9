/*
 * Checks the pure aiming arithmetic with plain numbers, without a scene: sideways travel to bend,
 * lean and camera spin, and stick position to a world direction.
 */
namespace Quorvane.Game.Tests;

public sealed class AimingTests
{
    /// <summary>
    /// The bend fits a ramp from a dead zone of 0.06: (0.53 - 0.06) / 0.94 is 0.5, and half of 90
    /// is 45 degrees. The spin is still 0 there and reaches 200 degrees per second at full travel.
    /// Inversion flips the sign of both.
    /// </summary>
    [Theory]
    [InlineData(0.06f, false, 0, 0)]
    [InlineData(0.53f, false, 45, 0)]
    [InlineData(0.825f, true, -73.24f, -100)]
    [InlineData(-1, false, -90, -200)]
    public void Sideways_travel_bends_a_held_aim_and_at_last_spins_the_camera(float side, bool invert, float bend, float spin)
    {
        Assert.Equal(bend, HoldAim.SideDegrees(side, invert), 0.01f);
        Assert.Equal(spin, HoldAim.SpinDegreesPerSecond(side, invert), 0.01f);
    }

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(0.2f, 0, 0, 0)]
    [InlineData(0.625f, -0.5f, 0, 45)]
    [InlineData(0.75f, 0, 100, 85.71f)]
    [InlineData(-1, 0, -200, -87.14f)]
    public void A_stick_pulled_sideways_leans_the_camera_and_at_last_spins_it(float x, float y, float spin, float lean)
    {
        Assert.Equal(spin, Aiming.SpinDegreesPerSecond(new(x, y), invertX: false), 0.01f);
        Assert.Equal(lean, Aiming.CameraYawOffset(new(x, y), invertX: false), 0.01f);
        Assert.Equal(-lean, Aiming.CameraYawOffset(new(x, y), invertX: true), 0.01f);
    }

    [Fact]
    public void The_stick_points_relative_to_the_camera()
    {
        Near.Equal(Vector3.Right, Aiming.WorldDirection(Vector2.Zero, 90, invertX: false, invertY: false));
        Near.Equal(Vector3.Back, Aiming.WorldDirection(new(0.3f, 0), 90, invertX: false, invertY: false));
        // The pull has length 0.5, so it is scaled to (0.6, 0.8) before both axes flip. An
        // untouched stick gives the camera's forward.
        Near.Equal(new(-0.6f, 0, -0.8f), Aiming.WorldDirection(new(0.3f, 0.4f), 0, invertX: true, invertY: true));
    }
}
