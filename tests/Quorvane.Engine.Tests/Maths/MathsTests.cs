/*
 * Pins down the conventions of the maths types: handedness, the order of rotations, clamping,
 * rounding and the results for input without a direction. Fixed examples cover the conventions,
 * and random samples from CsCheck cover properties that must hold for any input. The tests share
 * no state apart from the generator of directions.
 */
using CsCheck;

namespace Quorvane.Engine.Tests;

public class MathsTests
{
    /// <summary>
    /// Small whole numbers make parallel and opposite pairs likely. Zero is left out, as it has no
    /// direction to look along.
    /// </summary>
    private static readonly Gen<Vector3> Directions =
        Gen.Select(Gen.Int[-9, 9], Gen.Int[-9, 9], Gen.Int[-9, 9], (x, y, z) => new Vector3(x, y, z)).Where(vector => vector != Vector3.Zero);

    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y_in_a_left_handed_frame()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // The turn about z takes right to up, the one about x takes up to forward and the one
        // about y takes forward to right. The reverse order would end at left.
        Near.Equal(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        // In a product the right-hand rotation acts first: forward goes down, and the yaw leaves
        // it there.
        Near.Equal(Vector3.Down, Quaternion.Euler(0, 90, 0) * Quaternion.Euler(90, 0, 0) * Vector3.Forward);
    }

    [Theory]
    [InlineData(10, -90, 20, 270)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-45, 400, 170, 40)]
    [InlineData(90, 30, 0, 30)]
    public void Angles_read_back_as_the_same_rotation_with_a_positive_yaw(float pitch, float yaw, float roll, float expectedYaw)
    {
        var rotation = Quaternion.Euler(pitch, yaw, roll);
        Assert.Equal(expectedYaw, rotation.Yaw, 0.01f);
        // Rotations are compared and not angles, as different angles can give the same one. At a
        // pitch of 90°, for instance, yaw and roll turn about the same axis.
        Near.Equal(rotation, Quaternion.Euler(rotation.EulerAngles));
    }

    [Fact]
    public void Look_and_from_to_reach_any_direction_parallel_and_opposite_ones_included() =>
        Gen.Select(Directions, Directions).Sample((a, b) =>
        {
            // The second argument is only a hint for up and may be parallel to the first. Forward
            // must still be exact then.
            Near.Equal(a.Normalized, Quaternion.Look(a, b) * Vector3.Forward);
            Near.Equal(b.Normalized, Quaternion.FromTo(a, b) * a.Normalized);
            // Between opposite directions there is no single shortest turn, so an axis has to be
            // chosen.
            Near.Equal(-a.Normalized, Quaternion.FromTo(a, -a) * a.Normalized);
        }, iter: 2000);

    [Fact]
    public void Turning_towards_the_opposite_way_stays_on_the_ground_and_arrives()
    {
        var heading = Vector3.Forward * 2;
        // Six turns of 30° make up the 180°. The length of 2 is kept although the target has a
        // length of 1.
        for (var i = 0; i < 6; i++) heading = Vector3.TurnTowards(heading, Vector3.Back, 30);
        Near.Equal(Vector3.Back * 2, heading);
        // Halfway the length is the mean of 1 and 3, and the direction is level, not over the top.
        Near.Equal(Vector3.Right * 2, Vector3.Slerp(Vector3.Forward, Vector3.Back * 3, 0.5f));
    }

    [Fact]
    public void Vectors_without_a_direction_never_give_NaN()
    {
        // A vector this short counts as zero, where dividing by its length would give a direction
        // made of rounding errors.
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0, 0).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(40, Vector3.Zero));
        Assert.Equal(0, Vector3.Angle(Vector3.Zero, Vector3.Up));
    }

    /// <summary>
    /// The rows cover a usual frame, a frame longer than the smoothing time of 0.2 s, and a start
    /// so fast that it would shoot past the target.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.016f, 900)]
    public void A_damped_spring_settles_without_overshooting(float dt, float velocity)
    {
        var value = 0f;
        for (var time = 0f; time < 3; time += dt)
        {
            // The velocity is carried from one call to the next through the ref parameter, so it
            // is part of the spring's state.
            value = Scalar.SmoothDamp(value, 10, ref velocity, 0.2f, dt);
            Assert.InRange(value, 0, 10);
        }

        Assert.Equal(10, value, 0.01f);
    }

    /// <summary>
    /// 1.5 and 2.5 both round to 2. The fraction is measured from the floor, so −1.25 lies 0.75
    /// above −2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(1.5f, 2, 0.5f)]
    [InlineData(2.5f, 2, 0.5f)]
    [InlineData(-0.5f, 0, 0.5f)]
    [InlineData(-1.25f, -1, 0.75f)]
    public void Halves_round_to_even_and_the_fraction_is_what_lies_above_the_floor(float value, int rounded, float fraction) =>
        Assert.Equal((rounded, fraction), (Scalar.RoundToInt(value), Scalar.Fract(value)));

    [Fact]
    public void A_rectangle_holds_its_min_edges_and_not_its_max_edges()
    {
        // The arguments are x, y, width and height, which puts the max edges at x = 4 and y = 6.
        var rect = new Rect(1, 2, 3, 4);
        Assert.Equal((true, true), (rect.Contains(new(1, 2)), rect.Contains(new(3.99f, 5.99f))));
        Assert.Equal((false, false), (rect.Contains(new(4, 3)), rect.Contains(new(2, 6))));
        // The two rectangles only touch at x = 4, which is no overlap.
        Assert.False(rect.Overlaps(new Rect(4, 2, 1, 1)));
    }

    [Fact]
    public void Lerps_clamp_and_rotations_turn_the_short_way()
    {
        Assert.Equal((10f, 0f), (Scalar.Lerp(0, 10, 3), Scalar.Lerp(0, 10, -1)));
        Assert.Equal(Vector3.One, Vector3.LerpClamped(Vector3.Zero, Vector3.One, 2));
        Assert.Equal(Color.White.WithAlpha(0), Color.Lerp(Color.White, Color.White.WithAlpha(0), 5));
        var quarterLeft = Quaternion.Euler(0, 270, 0);
        // A yaw of 270° is 90° to the left, so halfway is −45° and not 135°.
        var halfway = Quaternion.SlerpClamped(Quaternion.Identity, quarterLeft, 0.5f);
        Near.Equal(Quaternion.Euler(0, -45, 0) * Vector3.Forward, halfway * Vector3.Forward);
        Near.Equal(Vector3.Left, Quaternion.SlerpClamped(Quaternion.Identity, quarterLeft, 4) * Vector3.Forward);
    }

    [Fact]
    public void Colours_are_clamped_and_rounded_only_when_cut_to_bytes()
    {
        // 1.7 is cut to FF and −1 to 00, and 0.5 × 255 = 127.5 is rounded up to 80.
        Assert.Equal("FF0080FF", new Color(1.7f, -1, 0.5f).HexRgba);
        // The factor 7 is clamped to 1, but the components of 2 stay above 1.
        Assert.Equal(new Color(2, 2, 2, 0.5f), Color.Lerp(Color.Black, new Color(2, 2, 2, 0.5f), 7));
        Near.Equal(new Color(0.5f, 1, 0.5f), Color.FromHsv(1 / 3f, 0.5f, 1));
    }

    [Fact]
    public void Noise_is_continuous_and_spans_the_unit_range_on_both_sides_of_zero()
    {
        // The line runs from x = −50 to 50 in steps of 0.01, so it crosses zero, and neighbours
        // are close enough to reveal a jump.
        var samples = Enumerable.Range(-5000, 10000).Select(i => Noise.Gradient(i * 0.01f, i * 0.0037f)).ToList();
        Assert.InRange(samples.Min(), 0, 0.25f);
        Assert.InRange(samples.Max(), 0.75f, 1);
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.03f));
    }

    [Fact]
    public void The_portable_sine_agrees_with_the_systems() =>
        Gen.Float[-100, 100].Sample(angle =>
        {
            Assert.Equal(MathF.Sin(angle), PortableTrig.Sin(angle), 2e-7f);
            Assert.Equal(MathF.Cos(angle), PortableTrig.Cos(angle), 2e-7f);
        });
}
