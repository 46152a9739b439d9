using CsCheck;

namespace Quorvane.Engine.Tests;

public class MathsTests
{
    private static readonly Gen<Vector3> Directions =
        Gen.Select(Gen.Int[-9, 9], Gen.Int[-9, 9], Gen.Int[-9, 9], (x, y, z) => new Vector3(x, y, z)).Where(vector => vector != Vector3.Zero);

    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y_in_a_left_handed_frame()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        Near.Equal(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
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
        Near.Equal(rotation, Quaternion.Euler(rotation.EulerAngles));
    }

    [Fact]
    public void Look_and_from_to_reach_any_direction_parallel_and_opposite_ones_included() =>
        Gen.Select(Directions, Directions).Sample((a, b) =>
        {
            Near.Equal(a.Normalized, Quaternion.Look(a, b) * Vector3.Forward);
            Near.Equal(b.Normalized, Quaternion.FromTo(a, b) * a.Normalized);
            Near.Equal(-a.Normalized, Quaternion.FromTo(a, -a) * a.Normalized);
        }, iter: 2000);

    [Fact]
    public void Turning_towards_the_opposite_way_stays_on_the_ground_and_arrives()
    {
        var heading = Vector3.Forward * 2;
        for (var i = 0; i < 6; i++) heading = Vector3.TurnTowards(heading, Vector3.Back, 30);
        Near.Equal(Vector3.Back * 2, heading);
        Near.Equal(Vector3.Right * 2, Vector3.Slerp(Vector3.Forward, Vector3.Back * 3, 0.5f));
    }

    [Fact]
    public void Vectors_without_a_direction_never_give_NaN()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0, 0).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(40, Vector3.Zero));
        Assert.Equal(0, Vector3.Angle(Vector3.Zero, Vector3.Up));
    }

    [Theory]
    [InlineData(0.016f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.016f, 900)]
    public void A_damped_spring_settles_without_overshooting(float dt, float velocity)
    {
        var value = 0f;
        for (var time = 0f; time < 3; time += dt)
        {
            value = Scalar.SmoothDamp(value, 10, ref velocity, 0.2f, dt);
            Assert.InRange(value, 0, 10);
        }

        Assert.Equal(10, value, 0.01f);
    }

    [Fact]
    public void Colours_are_clamped_and_rounded_only_when_cut_to_bytes()
    {
        Assert.Equal("FF0080FF", new Color(1.7f, -1, 0.5f).HexRgba);
        Assert.Equal(new Color(2, 2, 2, 0.5f), Color.Lerp(Color.Black, new Color(2, 2, 2, 0.5f), 7));
        Near.Equal(new Color(0.5f, 1, 0.5f), Color.FromHsv(1 / 3f, 0.5f, 1));
    }

    [Fact]
    public void Noise_is_continuous_and_spans_the_unit_range_on_both_sides_of_zero()
    {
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
