/*
 * Adds all the sunlit scenery to the one MeshBuilder that Build passes from method to method, with
 * colours baked into the vertices. Wall returns points on its pillars, between which Pennants
 * hangs its cloths, and Towers returns points for the floodlights. Wall and Stands draw from the
 * generator that the stars and hills use after them, so one draw more or less here changes
 * everything drawn later.
 */
namespace Quorvane;

// What the sun lights: the ground, the wall with its pennants, the crowded stands and the towers.
public static partial class MenuStadium
{
    private const int GroundSides = 64;
    private const int PlanksPerSpan = 5;
    private const int Tiers = 3;
    private const float StandsFrom = 12;
    private const float StandsArc = 152;
    private const float BenchLength = 2.2f;
    private const float SeatWidth = 0.85f;
    private const float EmptySeatShare = 0.18f;

    /// <summary>
    /// Only the ring at 6 gets the chalk colour. Its neighbours at 5.85 and 6.15 are sand, so the
    /// line fades out within 0.15 on either side; without them it would smear as far as 4 and 7.5.
    /// </summary>
    private static readonly float[] GroundRadii = [0, 1.2f, 2.4f, 4, 5.85f, 6, 6.15f, 7.5f, 9.5f, 10.8f, 14, 24, 60];

    private static readonly Color[] Furs =
    [
        new(0.7f, 0.55f, 0.42f), new(0.55f, 0.5f, 0.6f), new(0.82f, 0.66f, 0.38f), new(0.45f, 0.4f, 0.45f),
        new(0.9f, 0.82f, 0.72f), new(0.62f, 0.36f, 0.26f), new(0.35f, 0.33f, 0.4f), new(0.85f, 0.5f, 0.3f),
    ];

    private static readonly Color[] Shirts =
        [new(0.85f, 0.3f, 0.3f), new(0.3f, 0.5f, 0.9f), new(0.95f, 0.75f, 0.25f), new(0.35f, 0.7f, 0.4f)];

    private static readonly Color[] PennantColors =
        [new(0.95f, 0.3f, 0.3f), new(1, 0.8f, 0.25f), new(0.3f, 0.6f, 1), new(0.35f, 0.8f, 0.45f)];

    private static void Ground(MeshBuilder mesh)
    {
        // The direction at 0 degrees comes again at 360, so a ring has 65 vertices for 64 quads
        // and the loop below needs no wrap-around.
        const int RingLength = GroundSides + 1;
        // Rings are found by counting from here, so the mesh may already hold other vertices.
        var first = mesh.Count;
        foreach (var radius in GroundRadii)
            for (var side = 0; side <= GroundSides; side++)
                mesh.Vert((Spoke(360f * side / GroundSides) * radius).WithY(-0.01f), Vector3.Up, GroundColor(radius));

        // Joins each ring to the next one out, which lies RingLength indices further on. The
        // outermost ring has no such neighbour, so the loop stops before it.
        for (var ring = first; ring < mesh.Count - RingLength; ring += RingLength)
            for (var at = ring; at < ring + GroundSides; at++)
                Up(mesh, at, at + 1, at + RingLength + 1, at + RingLength);
    }

    /// <summary>A pool of light round the pedestal that fades into dusk, and a chalk circle.</summary>
    private static Color GroundColor(float radius)
    {
        Color line = new(0.93f, 0.88f, 0.82f), pool = new(0.8f, 0.64f, 0.6f);
        Color sand = new(0.5f, 0.38f, 0.43f), outer = new(0.32f, 0.25f, 0.33f);
        // The order of the cases matters, since a radius of 6 also fits the one below 9.5. A
        // radius of 1.2 gives an even mix of pool and sand, and 14 is the first ring that is
        // wholly the outer colour.
        return radius switch
        {
            >= 5.95f and <= 6.05f => line,
            < 2.4f => Color.Lerp(pool, sand, radius / 2.4f),
            < 9.5f => Color.Lerp(sand, Palette.Shade(sand, 0.82f), (radius - 2.4f) / 7.1f),
            _ => Color.Lerp(Palette.Shade(sand, 0.7f), outer, (radius - 9.5f) / 4.5f),
        };
    }

    /// <summary>Returns the tops of the pillars, in order.</summary>
    private static List<Vector3> Wall(MeshBuilder mesh, Random random)
    {
        const float TopHeight = 2.66f;
        // The arc is 12 × 160° ≈ 33.5 long, and 33.5 / 2.7 ≈ 12.4 rounds to 12 spans, so 13
        // pillars stand about 2.8 apart. The minimum of 1 keeps a very short arc from dividing by
        // zero below.
        var spans = Math.Max(Scalar.RoundToInt(WallRadius * (ArcTo - ArcFrom) * Scalar.DegToRad / PillarStep), 1);
        var feet = new List<Vector3>();
        for (var i = 0; i <= spans; i++)
        {
            var (foot, facing) = OnCircle(WallRadius, ArcFrom + (ArcTo - ArcFrom) * i / spans);
            ArenaArt.RoundedBox(
                mesh, foot.WithY(1.15f), facing, new(0.75f, 2.3f, 0.75f), r: 0.12f, k: 2, (_, n) => Shade(Stone, 0.92f + 0.1f * n.Y),
                bottom: false, wobble: 0.02f, seed: i);
            // The pillar ends at 2.3, this cap runs from 2.29 to 2.47 and the dark block from 2.46
            // to 2.86. Each piece sinks 0.01 into the one below, so no gap shows if one height is
            // changed together with the others.
            Block(mesh, foot.WithY(2.38f), facing, new(0.92f, 0.18f, 0.92f), 0.07f, Flat(StoneTop));
            Block(mesh, foot.WithY(TopHeight), facing, new(0.34f, 0.4f, 0.34f), 0.06f, Flat(new(0.22f, 0.18f, 0.24f)));
            feet.Add(foot);
        }

        for (var i = 0; i < spans; i++)
        {
            Planks(mesh, feet[i], feet[i + 1], random);
            Rail(mesh, feet[i].WithY(1.7f), feet[i + 1].WithY(1.7f), radius: 0.1f, seed: i);
            Rail(mesh, feet[i].WithY(0.45f), feet[i + 1].WithY(0.45f), radius: 0.08f, seed: i + 0.5f);
        }

        // These points are the middles of the dark blocks, 0.2 below their upper faces.
        return feet.ConvertAll(foot => foot.WithY(TopHeight));
    }

    /// <summary>
    /// Fills one span with upright boards that face the inside of the arc. Each board takes two
    /// draws, height and then tone, so a change to PlanksPerSpan also reseats the crowd.
    /// </summary>
    private static void Planks(MeshBuilder mesh, Vector3 from, Vector3 to, Random random)
    {
        var span = to - from;
        var facing = Quaternion.Look(Vector3.Cross(span.Normalized, Vector3.Up));
        for (var i = 0; i < PlanksPerSpan; i++)
        {
            var height = random.Range(1.55f, 1.65f);
            var tone = Shade(Wood, random.Range(0.85f, 1.15f));
            // Half the height puts the foot of every board on the ground, whatever height was
            // drawn.
            var center = (from + span * (i + 0.5f) / PlanksPerSpan).WithY(height / 2);
            Block(mesh, center, facing, new(span.Length() / PlanksPerSpan - 0.04f, height, 0.18f), 0.05f, Topped(Shade(tone, 1.15f), tone));
        }
    }

    private static void Rail(MeshBuilder mesh, Vector3 from, Vector3 to, float radius, float seed) =>
        ArenaArt.Log(mesh, from, to, radius, sides: 8, bark: WoodDark, barkDark: Shade(WoodDark, 0.8f), cut: Wood, ring: WoodDark, seed);

    private static void Stands(MeshBuilder mesh, Random random)
    {
        for (var tier = 0; tier < Tiers; tier++)
        {
            // The radius grows by 1.8, which is also the depth of a bench, so the tiers meet
            // without a gap. Heights are 1.3, 2 and 2.7, each measured from the ground.
            var (radius, height) = (15 + 1.8f * tier, 1.3f + 0.7f * tier);
            var length = radius * StandsArc * Scalar.DegToRad;

            // The first tier is about 39.8 long, which gives 18 benches and 47 seats. The length
            // is then shared out evenly, and 0.05 extra makes neighbouring benches overlap.
            var benches = Scalar.RoundToInt(length / BenchLength);
            for (var i = 0; i < benches; i++)
            {
                var (at, facing) = OnCircle(radius, StandsAngle(i, benches));
                var paint = Topped(new(0.3f, 0.22f, 0.32f), new(0.2f, 0.15f, 0.24f));
                Block(mesh, at.WithY(height / 2), facing, new(length / benches + 0.05f, height, 1.8f), 0.06f, paint);
            }

            var seats = Scalar.RoundToInt(length / SeatWidth);
            for (var i = 0; i < seats; i++)
            {
                // An empty seat uses up one draw, a taken one several more, so a new
                // EmptySeatShare changes the whole crowd and not just who is missing.
                if (random.NextSingle() < EmptySeatShare) continue;
                var (at, facing) = OnCircle(radius - 0.2f, StandsAngle(i, seats) + random.Jitter(1.5f));
                Spectator(mesh, at.WithY(height), facing * Vector3.Right, random);
            }
        }

        // The half step centres each item in its share of the arc: the first of 18 benches stands
        // at 12 + 152 × 0.5 / 18 ≈ 16.2 degrees.
        static float StandsAngle(int index, int count) => StandsFrom + StandsArc * (index + 0.5f) / count;
    }

    /// <summary>
    /// Stacks a body, a head and two ears on the seat point. The head's middle and the ears are
    /// placed from the drawn head size, so they keep together: a head of 0.2 has its middle at 0.53
    /// and its ears at 0.71.
    /// </summary>
    private static void Spectator(MeshBuilder mesh, Vector3 seat, Vector3 right, Random random)
    {
        var fur = Shade(Furs[random.Next(Furs.Length)], 0.62f);
        var head = random.Range(0.17f, 0.22f);
        var shirt = Shade(Shirts[random.Next(Shirts.Length)], 0.6f);

        ArenaArt.Blob(mesh, seat + Vector3.Up * 0.16f, new(0.24f, 0.19f, 0.19f), 4, 8, Flat(shirt));
        ArenaArt.Blob(mesh, seat + Vector3.Up * (head + 0.33f), new(head), 5, 8, Flat(fur));
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            var ear = seat + Vector3.Up * (1.9f * head + 0.33f) + right * (side * 0.7f * head);
            ArenaArt.Blob(mesh, ear, new(0.38f * head), 3, 6, Flat(Shade(fur, 0.85f)));
        }
    }

    private static void Pennants(MeshBuilder mesh, List<Vector3> pillarTops)
    {
        for (var span = 0; span < pillarTops.Count - 1; span++)
        {
            // Cloths hang from 1/8 to 2/8 of the rope, 3/8 to 4/8 and so on, with an equal gap
            // before each.
            for (var eighth = 1; eighth < 8; eighth += 2)
            {
                var a = Catenary(pillarTops[span], pillarTops[span + 1], eighth / 8f);
                var b = Catenary(pillarTops[span], pillarTops[span + 1], (eighth + 1) / 8f);
                var tip = (a + b) / 2 + Vector3.Down * 0.45f;
                // The odd steps make a span alternate between two colours, and the next span takes
                // the other two: 1, 3, 1, 3 and then 2, 0, 2, 0.
                var color = PennantColors[(span + eighth) % PennantColors.Length];
                Cloth(a, b, tip, color);
                // The same triangle wound the other way, so the cloth has a face and a matching
                // normal on both sides.
                Cloth(b, a, tip, color);
            }
        }

        void Cloth(Vector3 a, Vector3 b, Vector3 c, Color color)
        {
            var normal = Vector3.Cross(b - a, c - a).Normalized;
            mesh.Tri(mesh.Vert(a, normal, color), mesh.Vert(b, normal, color), mesh.Vert(c, normal, color));
        }
    }

    /// <summary>Returns where the towers' lamps are.</summary>
    private static List<Vector3> Towers(MeshBuilder mesh)
    {
        const float LampHeight = 9.3f;
        var metal = new Color(0.26f, 0.24f, 0.32f);
        var lamps = new List<Vector3>();
        // At a radius of 20 the masts stand just behind the last tier, whose back is at 18.6 + 0.9
        // = 19.5.
        foreach (var degrees in (ReadOnlySpan<float>)[18, 160])
        {
            var (foot, facing) = OnCircle(20, degrees);
            Block(mesh, foot.WithY(4.5f), facing, new(0.35f, 9, 0.35f), 0.08f, Flat(metal));
            Block(mesh, foot.WithY(LampHeight), facing, new(2.2f, 1.2f, 0.4f), 0.1f, Flat(Shade(metal, 1.2f)));
            // The lamp box is 0.4 deep, so 0.3 forward puts the point 0.1 in front of its face,
            // where the box does not cover the glow.
            lamps.Add(foot.WithY(LampHeight) + facing * Vector3.Forward * 0.3f);
        }

        return lamps;
    }

    private static void Block(MeshBuilder mesh, Vector3 center, Quaternion facing, Vector3 size, float corner, VertexPaint paint) =>
        ArenaArt.RoundedBox(mesh, center, facing, size, corner, k: 1, paint, bottom: true);

    /// <summary>A quad that faces up when its corners go clockwise, seen from above.</summary>
    private static void Up(MeshBuilder mesh, int a, int b, int c, int d) => mesh.Quad(a, b, c, d);

    private static VertexPaint Flat(Color color) => (_, _) => color;

    /// <summary>
    /// A normal within 60 degrees of straight up counts as top, so a bevel at 45 degrees takes the
    /// top colour too.
    /// </summary>
    private static VertexPaint Topped(Color top, Color sides) => (_, normal) => normal.Y > 0.5f ? top : sides;
}
