/*
 * Checks the look of single ability effects by playing one, stepping the host for a set time and
 * comparing positions, scales and colours with worked numbers. Objects are found by name through
 * the helpers of EffectTest, where The also demands that there is just one. The later tests turn
 * to debris, which must be neither an obstacle to physics queries nor a shield against weapons.
 */
using Quorvane.Engine.Physics;

namespace Quorvane.Game.Tests;

public sealed class AbilityFxTests : EffectTest
{
    /// <summary>
    /// Four frames of 0.035 make 0.14 seconds, when the alpha has dropped by half, from 0.8 to 0.4.
    /// The ring is asked for at height 5 but has to lie just above the ground.
    /// </summary>
    [Fact]
    public void A_ground_ring_opens_fast_and_fades_evenly()
    {
        Host.Dt = 0.035f;
        Host.Step();
        RingFx.Spawn("Puddle", new Vector3(1, 5, 2), radius: 2, Palette.Red.WithAlpha(0.8f));
        Host.Step(4);

        Near.Equal(new Vector3(1, 0.03f, 2), The("Puddle").Position);
        Near.Equal(new Vector3(3.3f, 0.01f, 3.3f), The("Ring").WorldScale, 0.001f);
        Near.Equal(Palette.Red.WithAlpha(0.4f), The("Ring").Require<Renderer>().Material?.BaseColor ?? default);
    }

    [Fact]
    public void A_tongue_stays_rooted_in_a_moving_mouth_and_goes_with_it()
    {
        var mouth = new SceneObject("Mouth");
        MeleeFx.Tongue(mouth, At(0, 5), Palette.Red);
        // Moved only after the tongue was made: the first point of the line must follow the mouth
        // while the tip stays at its target.
        mouth.Position = Vector3.Up;
        Host.StepFor(0.15f);
        Assert.Equal([Vector3.Up, At(0, 5)], The("Tongue").Require<LineRenderer>().Points.ToArray());
        Near.Equal(At(0, 5), The("TongueTip").Position);

        mouth.DestroyNow();
        Host.Step();
        Assert.Empty(Named("Tongue"));
    }

    [Fact]
    public void Claw_slashes_come_one_after_another_and_grow_to_full_length()
    {
        Host.Dt = 0.005f;
        LeopardFx.Claws(Vector3.Zero, 0.1f);

        // The calls run from left to right and their times add up: the slashes are counted at
        // 0.11, 0.13, 0.165 and 0.3 seconds. Small frames keep these moments exact enough.
        Assert.Equal([0, 1, 2, 3], [SlashesAfter(0.11f), SlashesAfter(0.02f), SlashesAfter(0.035f), SlashesAfter(0.135f)]);
        Assert.All(Named("ClawCore"), slash => Assert.Equal(1.43f, slash.LocalScale.Y, 0.001f));
        Assert.Equal(0.9f, The("ClawsFx").Position.Y);

        int SlashesAfter(float seconds)
        {
            Host.StepFor(seconds);
            return Named("ClawCore").Count(slash => slash.IsActive);
        }
    }

    [Fact]
    public void The_same_spot_cracks_the_same_way_and_another_differently()
    {
        Assert.Equal(CracksAt(At(3, 4)), CracksAt(At(3, 4)));
        Assert.NotEqual(CracksAt(At(3, 4)), CracksAt(At(4, 3)));

        static Vector3[] CracksAt(Vector3 spot)
        {
            GorillaFx.Slam(spot, 2);
            // Earlier slams may still be there, so the last one by that name is read. This relies
            // on the world listing objects in the order they were made.
            return [.. Named("SlamCracks")[^1].Children.Select(crack => crack.LocalPosition)];
        }
    }

    /// <summary>
    /// Straight up leaves no level direction to fan around, so the world's forward has to serve.
    /// The outer shards are then 60 degrees to either side: at 4.5 units out, 4.5 × sin 60° = 3.897
    /// across and 4.5 × cos 60° = 2.25 ahead.
    /// </summary>
    [Fact]
    public void Jets_and_shards_fan_out_level_and_along_the_world_when_aimed_straight_up()
    {
        SkunkFx.Jet(Vector3.Up * 3, Vector3.Up);
        BullFx.Shards(Vector3.Zero, Vector3.Up, new BombSpec { meleeAngle = 60, maxRange = 7 });
        Host.StepFor(0.2f);

        Assert.Equal([-22, 0, 22], Named("StinkJet").Select(puff => MathF.Round(puff.Position.Heading)));
        Assert.All(Named("StinkJet"), puff => Assert.Equal(1, puff.Position.Y, 0.001f));

        var shards = Named("HornShard");
        Assert.Equal(14, shards.Count);
        Near.Equal(new Vector3(-3.897f, 0.9f, 2.25f), shards[0].Position, 0.01f);
        Near.Equal(new Vector3(3.897f, 0.9f, 2.25f), shards[^1].Position, 0.01f);
    }

    [Fact]
    public void Feathers_keep_their_own_ends_and_shrink_from_their_full_size_once_there()
    {
        Host.Dt = 0.01f;
        List<Vector3> ends = [At(4, 0)];
        FeatherFx.Spawn(Vector3.Zero, ends, FxAssets.Cube);
        // Emptying the caller's list must not disturb the feather in flight. The second spawn,
        // with no ends, must make no object, or The would find two below.
        ends.Clear();
        FeatherFx.Spawn(Vector3.Zero, ends, FxAssets.Cube);

        // After 0.16 seconds the feather is halfway, at 2 of 4. After 0.37 it has arrived and
        // begun to shrink.
        Host.StepFor(0.16f);
        var feather = The("FeatherFx").Children.Single();
        Near.Equal(At(2, 0), feather.Position);
        Near.Equal(Vector3.Right, feather.Forward);

        Host.StepFor(0.21f);
        Near.Equal(At(4, 0), feather.Position);
        Near.Equal(new Vector3(0.84f), feather.LocalScale, 0.001f);
    }

    /// <summary>
    /// A frame time of 0 keeps the host's usual one. The last row uses long frames of 0.15, in
    /// which a falling chip could otherwise sink through the ground.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0.1f, 0)]
    [InlineData(1, 0.15f)]
    public void Debris_of_any_size_tumbles_and_stays_on_the_ground_while_it_shrinks(float size, float frameSeconds)
    {
        if (frameSeconds > 0) Host.Dt = frameSeconds;
        DebrisFx.Spawn(Vector3.Up * 0.6f, new Vector3(size), Palette.Crate);
        // The rotations are noted before any time passes, to be compared with those after the
        // tumbling.
        var chips = Named("Debris").Select(chip => (Node: chip, chip.Rotation)).ToList();
        Host.StepFor(1.5f);

        Assert.Equal(4, chips.Count);
        Assert.All(chips, chip => Assert.InRange(chip.Node.Position.Y, 0, 0.5f));
        Assert.All(chips, chip => Assert.True(Quaternion.Angle(chip.Rotation, chip.Node.Rotation) > 5));
        // Scale is measured relative to the size asked for, so one expected value, about 0.084,
        // fits big and small debris alike.
        Assert.All(chips, chip => Assert.Equal(0.4f * MathF.Pow(0.02f, 0.4f), chip.Node.LocalScale.X / size, 0.001f));
    }

    [Fact]
    public void A_pile_of_debris_hides_nothing_from_a_query_and_takes_no_room()
    {
        var pile = new Vector3(0, 2, 2);
        for (var burst = 0; burst < 20; burst++) DebrisFx.Spawn(pile, Vector3.One, Palette.Crate);
        var wall = Block(new Vector3(0, 2, 9), Vector3.One).Require<Collider>();
        // With room for a single result, one reported chip would push the wall out of the answer.
        var (hits, found) = (new CastHit[1], new Collider[1]);

        PhysicsWorld.SphereCastAll(pile.WithZ(0), 0.3f, Vector3.Forward, 20, hits);
        PhysicsWorld.OverlapCapsule(pile, wall.Node.Position, 0.5f, found);

        Assert.Equal((wall, wall), (hits[0].Collider, found[0]));
        Assert.False(PhysicsWorld.AnyInBox(pile, Vector3.One, Quaternion.Identity));
    }

    /// <summary>
    /// Only whether the enemy is hurt must agree between the two runs; the amounts may differ.
    /// </summary>
    [Fact]
    public void Debris_never_blocks_a_weapon_of_any_hero()
    {
        NetServer.Headless = true;
        foreach (var hero in Heroes.All)
        {
            for (var weapon = 0; weapon < 2; weapon++)
            {
                var clear = Damage(hero, weapon, screened: false);
                var screened = Damage(hero, weapon, screened: true);
                Assert.True(clear > 0 == screened > 0, $"{hero.id} {weapon}: {clear} in the clear, {screened} through debris");
            }
        }
    }

    /// <summary>
    /// Returns what an enemy 1.6 units away loses to one use of the weapon, with or without a chip
    /// in between at 0.95. Everything is removed afterwards, so that no leftover bomb or chip
    /// affects the next measurement.
    /// </summary>
    private float Damage(HeroDef hero, int weapon, bool screened)
    {
        var (owner, enemy) = (Spawn(hero), EnemyAt(0, 1.6f));
        if (screened)
        {
            // Far bigger than any real chip, and held still, so that no shot can pass it by luck.
            var chip = Block(new Vector3(0, 2, 0.95f), new Vector3(4, 4, 0.1f));
            chip.SetParent(ArenaBuilder.DynamicRoot);
            chip.Add<DebrisFx>();
        }

        Host.Step();
        Use(owner, weapon, enemy.Node.Position);
        Host.StepFor(1.05f);
        var damage = DamageTaken(enemy);

        owner.Node.DestroyNow();
        enemy.Node.DestroyNow();
        // Copied to an array first, since destroying a child changes the list being walked.
        foreach (var leftover in ArenaBuilder.DynamicRoot?.Children.ToArray() ?? []) leftover.DestroyNow();
        return damage;
    }
}
