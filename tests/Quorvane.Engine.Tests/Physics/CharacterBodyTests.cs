/*
 * Moves a single CharacterBody about and checks where its feet end up. The constructor lays a
 * ground with its top at y = 0 and puts the walker at the origin. Walk turns a velocity and a
 * duration into one Move per frame, while some tests call Move directly for a single exact
 * displacement. Many expected positions follow from the radius of 0.45 plus a skin of 0.05 that
 * the body keeps from obstacles.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Tests;

public sealed class CharacterBodyTests : EngineTest
{
    private readonly CharacterBody _walker;

    public CharacterBodyTests()
    {
        Props.Ground();
        _walker = Props.Character(Vector3.Zero);
        Host.Step();
    }

    /// <summary>
    /// The node's position is at the feet because Props.Character raises the capsule's centre by
    /// half its height.
    /// </summary>
    private Vector3 Feet => _walker.Node.Position;

    [Fact]
    public void It_slides_along_a_wall_of_blocks_a_skin_away_and_reports_what_it_touches()
    {
        for (var z = 0; z < 12; z++) Props.Box(new(1.5f, 0.5f, z), Vector3.One);
        Walk(new(3, 0, 4), 2);
        // The wall's face is at x = 1, so the walker stops at 1 - 0.45 - 0.05. Along the wall it
        // keeps its full 4 a second, which makes 8 in two seconds.
        Near.Equal(new(0.5f, 0, 8), Feet, 0.02f);
        Near.Equal(new(0, 0, 4), _walker.Velocity, 0.05f);
        Assert.True(_walker.IsGrounded);

        List<CharacterContact> contacts = [];
        _walker.Touched += contacts.Add;
        _walker.Move(new(0.1f, -0.1f, 0));
        Near.Equal(Vector3.Left, contacts[0].Normal, 0.02f);
        // A diagonal move is reported by its parts, sideways first and downwards last.
        Assert.Equal((Vector3.Right, Vector3.Down), (contacts[0].MoveDirection, contacts[^1].MoveDirection));
    }

    /// <summary>
    /// The last column is the height reached: 0 means that the ledge stopped the walker. The limit
    /// lies between 0.29 and 0.35 and must not depend on the speed.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5, 0.1f)]
    [InlineData(0.29f, 5, 0.29f)]
    [InlineData(0.29f, 1, 0.29f)]
    [InlineData(0.35f, 5, 0)]
    [InlineData(0.9f, 5, 0)]
    public void It_steps_onto_low_ledges_only(float ledge, float speed, float height)
    {
        // The ledge's front is at x = 1, whatever its height.
        Props.Box(new(11, ledge / 2, 0), new(20, ledge, 20));
        Walk(Vector3.Right * speed, 2);
        Assert.Equal(height, Feet.Y, 0.005f);
        // Climbing may cost no more than 0.05 of the way; a blocked walker stands near 0.5.
        Assert.True(height > 0 ? Feet.X > speed * 2 - 0.05f : Feet.X < 0.6f, $"At {Feet}");
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(50, false)]
    public void It_walks_up_slopes_of_at_most_45_degrees(float degrees, bool climbs)
    {
        // Turned about its centre, the slab rises out of the ground near x = 2.
        Props.Box(new(2, 0, 0), new(30, 0.1f, 10), Quaternion.Euler(0, 0, degrees));
        Walk(Vector3.Right * 4, 1.5f);
        Assert.True(climbs ? Feet.Y > 3 : Feet.Y < 0.01f, $"At {Feet}");
    }

    [Fact]
    public void It_never_leaves_a_pen_of_thin_slanting_walls_at_70_metres_a_second()
    {
        // Three walls 3 from the centre form a closed triangle. They are 0.02 thick, while a dash
        // covers about 7.
        for (var side = 0; side < 3; side++)
            Props.Box(Vector3.FromHeading(side * 120 + 10) * 3, new(14, 6, 0.02f), Quaternion.Euler(0, side * 120 + 10, 0));
        Props.Character(new(1, 0, 1));
        // A step low enough to climb, which is why the feet may be as high as 0.25 below.
        Props.Box(new(-1, 0.1f, 0), new(1, 0.2f, 1));
        for (var dash = 0; dash < 200; dash++)
        {
            Walk(Vector3.FromHeading(Dice.Range(0, 360)) * 70, 0.1f);
            // The upper bound is 3 less the radius and the skin; -6 is the corner opposite a wall,
            // twice as far from the centre as the wall is.
            for (var side = 0; side < 3; side++) Assert.InRange(Vector3.Dot(Feet, Vector3.FromHeading(side * 120 + 10)), -6, 2.5f);
            Assert.InRange(Feet.Y, -0.002f, 0.25f);
        }
    }

    [Fact]
    public void It_falls_to_the_ground_and_leaves_it_when_it_rises()
    {
        // Calls Move directly, since Walk would add its downward pull.
        _walker.Move(Vector3.Up * 5);
        Assert.False(_walker.IsGrounded);
        _walker.Move(Vector3.Down * 100);
        Assert.True(_walker.IsGrounded);
        Near.Equal(Vector3.Zero, Feet, 0.001f);
    }

    [Fact]
    public void Another_character_stops_it_unless_ignored_and_parts_from_it_afterwards()
    {
        var other = Props.Character(new(2, 0, 0));
        _walker.Move(Vector3.Right * 2);
        // Two radii of 0.45 and the skin keep the centres 0.95 apart.
        Assert.Equal(1.05f, Feet.X, 0.001f);

        _walker.Ignore(other);
        _walker.Move(Vector3.Right);
        Assert.Equal(2.05f, Feet.X, 0.001f);

        _walker.Ignore(other, false);
        Walk(Vector3.Zero, 0.1f);
        // The walker stood just past the other's centre, so it is pushed out on that side, to 2 +
        // 0.95.
        Near.Equal(new(2.95f, 0, 0), Feet, 0.01f);
    }

    [Fact]
    public void A_switched_off_character_is_found_by_no_query_and_stops_no_one()
    {
        var other = Props.Character(new(2, 0, 0));
        // The ray starts at y = 3 and ends at 0.5, so it cannot hit the ground in place of the
        // character.
        var found = new Collider[4];
        (bool, bool) Found() =>
            (PhysicsWorld.OverlapSphere(new(2, 0.9f, 0), 0.1f, found) == 1, PhysicsWorld.Raycast(new(2, 3, 0), Vector3.Down, 2.5f, out _));
        Assert.Equal((true, true), Found());

        other.Enabled = false;
        Assert.Equal((false, false), Found());
        _walker.Move(Vector3.Right * 2);
        Assert.Equal(2, Feet.X, 0.001f);
    }

    [Fact]
    public void Placed_inside_a_stone_or_the_ground_it_comes_out()
    {
        Props.Box(new(0.3f, 0.8f, 0), new(1, 1.6f, 4));
        _walker.Node.Position = new(0, -0.2f, 0);
        Walk(Vector3.Zero, 0.2f);
        // The stone's left face is at x = -0.2, and the radius and skin add 0.5. The feet also
        // rise from -0.2 to the surface.
        Near.Equal(new(-0.7f, 0, 0), Feet, 0.01f);
    }

    [Fact]
    public void Pauses_and_bad_steps_leave_it_as_it_was()
    {
        Walk(Vector3.Right * 3, 1);
        // A NaN displacement, and a move while no time passes, must change neither the position
        // nor the last velocity.
        _walker.Move(new(float.NaN));
        Clocks.TimeScale = 0;
        Host.Step();
        _walker.Move(Vector3.Zero);
        Near.Equal(Vector3.Right * 3, Feet, 0.001f);
        Near.Equal(Vector3.Right * 3, _walker.Velocity, 0.001f);
        Assert.True(_walker.IsGrounded);
    }

    private void Walk(Vector3 velocity, float seconds)
    {
        // The added 2 downwards presses the walker to the ground, so that it stays grounded and
        // follows steps and slopes.
        for (var frame = 0; frame < Scalar.RoundToInt(seconds / Host.Dt); frame++) _walker.Move((velocity + Vector3.Down * 2) * Host.Dt);
    }
}
