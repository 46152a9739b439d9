/*
 * Pins down the map generator from its small rules up to whole plans. Some tests call single steps
 * such as Conflict, Fits, Band, River or Scatter on the empty 62 by 94 plan or a tiny one, and
 * others run Generate and check counts, symmetry and seeds. Because a plan must come out the same
 * wherever it is made, the number and order of random draws are tested as well as the results.
 * Spans turns pieces into rounded x ranges, so that expected layouts can be written as plain
 * numbers.
 */
using System.Text;
using static Quorvane.ArenaLayout;
using static Quorvane.MapGen;

namespace Quorvane.Game.Tests;

public sealed class MapGenTests
{
    /// <summary>
    /// Centred on the origin, the plan runs from -31 to 31 in x and from -47 to 47 in z; the edge
    /// distances and grid positions below follow from that.
    /// </summary>
    private readonly MapPlan _plan = new() { level = Levels.Meadow, width = 62, length = 94 };

    /// <summary>
    /// The literal guards the seed formula: another value would give other maps for the same
    /// location and mode. The two survival modes share one seed, so the seed depends on less than
    /// the mode itself.
    /// </summary>
    [Fact]
    public void The_seed_comes_from_the_location_and_the_arena_class()
    {
        Assert.Equal(186824579, Seed(Levels.Meadow, Modes.Trio));
        Assert.Equal(Seed(Levels.Jungle, Modes.Survival10), Seed(Levels.Jungle, Modes.SurvivalTrio));
    }

    // Columns: wall, pillar, crate, barrel, bush, ice, grass, water, chasm, ford. Kinds marked 0 may overlap.
    [Theory]
    [InlineData(Kind.Wall, new[] { 1.3, 1.3, 1.3, 1.3, 0.2, 0.3, 0.2, 0.6, 1.3, 0.6 })]
    [InlineData(Kind.Barrel, new[] { 1.3, 1.3, 1.3, 0.6, 0.2, 0.3, 0.2, 0.6, 1.3, 0.6 })]
    [InlineData(Kind.Bush, new[] { 0.2, 0.2, 0.2, 0.2, 1, 0.3, 1, 0.3, 0.6, 0.3 })]
    [InlineData(Kind.Ice, new[] { 0.3, 0.3, 0.3, 0.3, 0.3, 0.3, 0.3, 0.3, 0.6, 0.3 })]
    [InlineData(Kind.Grass, new[] { 0.2, 0.2, 0.2, 0.2, 1, 0.3, 1, 0.3, 0.6, 0.3 })]
    [InlineData(Kind.Water, new[] { 0.6, 0.6, 0.6, 0.6, 0.3, 0.3, 0.3, 0, 0.6, 0 })]
    [InlineData(Kind.Chasm, new[] { 1.3, 1.3, 1.3, 1.3, 0.6, 0.6, 0.6, 0.6, 2, 0.6 })]
    [InlineData(Kind.Ford, new[] { 0.6, 0.6, 0.6, 0.6, 0.3, 0.3, 0.3, 0, 0.6, 0 })]
    public void Each_pair_of_kinds_keeps_its_own_distance(Kind kind, double[] gaps)
    {
        // Zip pairs the columns with the kinds in enum order, so a kind that is added or moved
        // needs its column added or moved in each row.
        foreach (var (other, gap) in Enum.GetValues<Kind>().Zip(gaps))
        {
            Assert.False(ConflictAt(gap + 0.01));
            // A gap of 0 means no conflict even when the two rectangles overlap by a centimetre.
            // For two walls, 1.31 apart is free and 1.29 is a conflict.
            Assert.Equal(gap > 0, ConflictAt(gap - 0.01));

            // The first rectangle ends at x = 0 and the second starts at the given distance, so
            // that distance is exactly the space between them.
            bool ConflictAt(double distance) => Conflict(kind, new Rect(-1, 0, 1, 1), other, new Rect((float)distance, 0, 1, 1));
        }
    }

    /// <summary>
    /// Distances count from the side of the piece, which is 2 wide, and not from its centre. A wall
    /// at x = 28.8 ends at 29.8, which is 1.2 from the edge at 31; at x = 4 it starts at 3, just
    /// clear of the spawn at the origin.
    /// </summary>
    [Theory]
    [InlineData(Kind.Wall, 1.2f, 3)]
    [InlineData(Kind.Bush, 0.3f, 3)]
    [InlineData(Kind.Chasm, 3, 5)]
    public void Pieces_keep_away_from_the_edge_and_from_spawns(Kind kind, float fromEdge, float fromSpawn)
    {
        Assert.True(FitsAt(30 - fromEdge - 0.01f));
        Assert.False(FitsAt(30 - fromEdge + 0.01f));
        Assert.True(FitsAt(1 + fromSpawn + 0.01f));
        Assert.False(FitsAt(1 + fromSpawn - 0.01f));

        bool FitsAt(float x) => Fits(_plan, [], [new Zone(Vector3.Zero, SpawnClear)], [[new Item(kind, new Piece(x, 0, 2, 1, 2))]]);
    }

    [Fact]
    public void A_large_meadow_is_as_crowded_as_the_hand_made_one()
    {
        // The half layout has 3 pillars, 5 crate rows and 4 bushes; the area grows by 1.686 and pillars keep 65 %.
        var plan = Generate(Levels.Meadow, Modes.Trio);

        // 3 × 1.686 × 0.65 is 3.3, so 3 pillars; 5 × 1.686 is 8.4, so 8 crates; 4 × 1.686 is 6.7,
        // so 7 bushes. The mirrored halves double these to 6, 16 and 14.
        Assert.Equal((6, 16, 14), (plan.stones.Count(IsPillar), plan.crates.Count, plan.bushes.Count));
        Assert.Single(plan.stones, stone => stone.selfSymmetric);
        Assert.DoesNotContain(Generate(Levels.Meadow, Modes.Survival5).stones, stone => stone.selfSymmetric);
    }

    [Theory]
    [InlineData("meadow", -2)]
    [InlineData("jungle", -9.5f)]
    [InlineData("mountains", -9.5f)]
    public void Team_stalls_keep_off_a_cut_centre_line_and_every_point_has_its_mirror_behind_it(string level, float shopZ)
    {
        var plan = Generate(Levels.ById(level), Modes.Trio);
        var hw = plan.width / 2;

        Assert.Equal((2, 4, 6), (plan.shops.Count, plan.lairs.Count, plan.chests.Count));
        Assert.Equal(new Vector3(-(hw - 3.5f), 0, shopZ), plan.shops[0]);
        // Each point must be followed directly by its mirror, so chunks of two are the pairs.
        Assert.All(new[] { plan.shops, plan.lairs, plan.chests }.SelectMany(points => points.Chunk(2)), pair => Assert.Equal(Mirror(pair[0]), pair[1]));
    }

    /// <summary>
    /// Stall 0 is the one in the middle and the other four form a ring. The first eight chests
    /// share a ring and the last four lie further out, which is why the list is cut at 8.
    /// </summary>
    [Theory]
    [InlineData("meadow", 0)]
    [InlineData("jungle", 30)]
    public void Survivors_get_a_stall_in_the_middle_and_rings_of_lairs_and_chests_turned_off_a_river(string level, float lairHeading)
    {
        var plan = Generate(Levels.ById(level), Modes.Survival10);
        var hw = plan.width / 2;

        AssertRing(plan.shops.Skip(1), 0.5f * hw);
        AssertRing(plan.lairs, 0.36f * hw);
        AssertRing(plan.chests.Take(8), 0.64f * hw);
        AssertRing(plan.chests.Skip(8), 0.86f * hw);
        Assert.Equal((Vector3.Zero, 5, 12), (plan.shops[0], plan.shops.Count, plan.chests.Count));
        Assert.Equal(lairHeading, plan.lairs[0].Heading, 0.01);
        // Eight chests stand 45 degrees apart, and the first is turned by half of that.
        Assert.Equal(22.5, plan.chests[0].Heading, 0.01);

        // Each four follow one another by quarter turns.
        static void AssertRing(IEnumerable<Vector3> points, float radius) => Assert.All(points.Chunk(4), four =>
        {
            Assert.All(four, point => Assert.Equal(radius, point.Length(), 0.01));
            Assert.All(four.Zip(four.Skip(1)), turn => Assert.Equal(Rotate90(turn.First), turn.Second));
        });
    }

    /// <summary>
    /// Pieces come in mirrored pairs, west first. Each bridge fills the 3.5 metres between two
    /// stretches of chasm, and the middle from -2 to 2 stays open.
    /// </summary>
    [Fact]
    public void A_team_rift_is_bridged_on_the_half_metre_grid()
    {
        Band(_plan, [], [], Modes.Trio, Kind.Chasm, RiftWidth);

        Assert.Equal([(-28, -19), (19, 28), (-15.5f, -2), (2, 15.5f)], Spans(_plan.chasms));
        Assert.Equal([(-19, -15.5f), (15.5f, 19)], Spans(_plan.bridges));
    }

    /// <summary>
    /// River cells are half a metre wide and start at -30.7. The zone covers -18 to -16, so cells
    /// 25 to 29 become a ford from -18.2 to -15.7. That leaves deep runs of 12.5 and 13.5 metres in
    /// the western half; the bridge goes to the middle of the longer one and splits its water in
    /// two.
    /// </summary>
    [Fact]
    public void A_river_is_forded_beside_a_zone_and_its_bridge_moves_to_the_longest_deep_run()
    {
        River(_plan, [], [new Zone(new Vector3(-17, 0, 0), 1)], RiverWidth);

        Assert.Equal([(-18.2f, -15.7f), (15.7f, 18.2f), (-2.2f, 2.2f)], Spans(_plan.fords));
        Assert.Equal([(-10.7f, -7.7f), (7.7f, 10.7f)], Spans(_plan.bridges));
        Assert.Equal([(-30.7f, -18.2f), (-15.7f, -10.7f), (-7.7f, -2.2f)], Spans(_plan.water).Where(span => span.to < 0));
    }

    // The open cells start at cell 10 of the western half; solid pieces close in on both sides.
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(2, 0, 3)]
    [InlineData(3, 2, 5)]
    public void A_river_with_too_little_room_to_swim_is_a_ford(int openCells, int waterPieces, int fords)
    {
        // Three open cells run from -25.7 to -24.2. The walls stop 0.6 short on both sides, the
        // distance that water keeps from a wall, so just these cells stay free. Two cells, one
        // metre, are still too few for water; with three, each half gets ford, water, ford, and
        // the ford in the middle makes five.
        var open = (from: -30.7f + 0.5f * 10, to: -30.7f + 0.5f * (10 + openCells));
        List<Placed> walls = [new(Kind.Wall, Rect.FromEdges(-40, 3, open.from - 0.6f, 4)), new(Kind.Wall, Rect.FromEdges(open.to + 0.6f, 3, 0, 4))];

        River(_plan, walls, [], RiverWidth);

        Assert.Equal((waterPieces, fords, 0), (_plan.water.Count, _plan.fords.Count, _plan.bridges.Count));
        if (waterPieces > 0) Assert.Equal(open, Spans(_plan.water).First());
    }

    // A tiny arena where nothing fits, so that every one of the 60 attempts draws.
    [Theory]
    [InlineData("thick wall", 1, "irrr")]
    [InlineData("no walls", 1, "")]
    [InlineData("barrels", 1, "irr")]
    [InlineData("barrels", 0, "")]
    [InlineData("centre ice only", 1, "iiiiiiiiiiiiiiiiiiiirrr")]
    [InlineData("pillar", 1, "rr")]
    public void Each_attempt_draws_its_group_and_then_its_position(string maker, int count, string perAttempt)
    {
        // One draw more or less shifts all later ones, so the sequence is part of what a seed
        // means. The last two reals of an attempt are its position, as the pillar, whose group
        // draws nothing, shows. An empty group ends its attempt without drawing a position.
        var rng = new DrawLog(5);
        Func<Item[]> make = maker switch
        {
            "thick wall" => () => WallGroup([new Piece(0, 0, 4, 1.6f, 1.4f)], rng),
            "no walls" => () => WallGroup([], rng),
            "barrels" => () => BarrelGroup(rng),
            "centre ice only" => () => One(Kind.Ice, Turned(PickNonSelf([new Piece(0, 0, 9, 0.04f, 7, selfSymmetric: true)], rng), rng)),
            _ => () => One(Kind.Pillar, PillarAt(0, 0)),
        };

        Scatter(new MapPlan { level = Levels.Meadow, width = 4, length = 4 }, [], [], rng, turns: 2, count, make);

        Assert.Equal(string.Concat(Enumerable.Repeat(perAttempt, 60)), rng.Draws.ToString());
    }

    [Fact]
    public void Only_thin_walls_grow_a_stub_and_it_makes_an_L()
    {
        var rng = new Random(1);
        // The query is lazy and shares the generator, so it must be run just once; ToList below
        // does that.
        var groups = Enumerable.Range(0, 400).Select(_ => WallGroup([new Piece(5, 5, 4, 1.6f, 0.8f)], rng));
        var thin = groups.Where(group => group.Length == 2).ToList();

        // The bounds allow a stub on about three walls in ten; the fixed seed makes the count
        // repeatable.
        Assert.InRange(thin.Count, 90, 150);
        Assert.All(thin, group =>
        {
            var (wall, stub) = (group[0].Covered.rect, group[1].Covered.rect);
            var outline = Vector2.Max(wall.Max, stub.Max) - Vector2.Min(wall.Min, stub.Min);
            // A wall 4 by 1.6 with a stub that adds another 1.6 to its depth spans 4 by 3.2, or
            // 3.2 by 4 when the wall is turned.
            Near.Equal(wall.Width > wall.Height ? new Vector2(4, 3.2f) : new Vector2(3.2f, 4), outline);
        });
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Single(WallGroup([new Piece(0, 0, 4, 1.6f, 1.4f)], rng)));
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(1.5f, true)]
    public void A_wall_across_the_arena_needs_a_gap_that_a_walker_fits_through(float gap, bool connected)
    {
        MapPlans.TeamSpawns(_plan, 1);
        // The piece is 31 wide and starts at gap / 2, and Full adds its mirror, so the only way
        // through is the gap around x = 0.
        _plan.stones.AddRange(Full([new Piece(15.5f + gap / 2, 0, 31, 1.6f, 1)]));

        Assert.Equal(connected, Connected(_plan));
    }

    [Fact]
    public void A_location_that_never_comes_out_passable_is_played_as_an_open_field()
    {
        // The single stone is 100 wide in an arena 20 wide and stands on its centre line, so no
        // attempt can join the two sides.
        var walledOff = new LevelDef
        {
            id = "walled",
            title = "",
            description = "",
            feature = "",
            width = 20,
            length = 30,
            stones = [new(0, 0, 100, 2, 1, selfSymmetric: true)],
            ground = default,
            stone = default,
            crate = default,
            bush = default,
        };

        var plan = Generate(walledOff, Modes.Trio);

        Assert.Empty(plan.Solids);
        Assert.Equal(6, plan.spawns.Count);
        // The seed moves on by 7919 with each retry, and 39 steps mark the last try. The sum may
        // pass the int range, hence unchecked.
        Assert.Equal(unchecked(Seed(walledOff, Modes.Trio) + 39 * 7919), plan.seed);
    }

    /// <summary>Notes each draw: i for an integer, r for a real.</summary>
    private sealed class DrawLog(int seed) : Random(seed)
    {
        public readonly StringBuilder Draws = new();

        public override int Next(int maxValue)
        {
            Draws.Append('i');
            return base.Next(maxValue);
        }

        public override int Next(int minValue, int maxValue)
        {
            Draws.Append('i');
            return base.Next(minValue, maxValue);
        }

        public override double NextDouble()
        {
            Draws.Append('r');
            return base.NextDouble();
        }
    }

    /// <summary>
    /// Rounding to centimetres removes float noise from the grid sums, so the spans can be compared
    /// exactly.
    /// </summary>
    private static IEnumerable<(float from, float to)> Spans(List<Piece> pieces) =>
        pieces.Select(piece => Footprint(piece)).Select(rect => (MathF.Round(rect.X, 2), MathF.Round(rect.XMax, 2)));
}
