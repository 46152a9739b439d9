/*
 * Draws a MapPlan as flat images inside a holder, clearing the holder first so it can be reused
 * for another plan. One scale, in interface units per metre, is worked out from the holder's size
 * and handed to the piece and point drawing, which both place things through OnMap. Walls and
 * ground come first, then pieces, then points, so that later ones lie on top.
 */
using Quorvane.Engine.Ui;

namespace Quorvane;

// An arena from above, turned on its side: its length runs to the right and its x axis downwards.
public sealed partial class MainMenu
{
    /// <summary>Metres of wall drawn on each side of the ground.</summary>
    private const float MiniMapBorder = 1;

    private const float MiniMapCrateSize = 0.9f;
    private const float MinPieceAlpha = 0.85f;

    /// <summary>Draws the plan into the holder, as large as it fits, in place of what was there.</summary>
    public static void MiniMap(UiRect holder, MapPlan plan)
    {
        // Goes from last to first, so a child that leaves the list does not shift those still to
        // be visited.
        foreach (var old in holder.Children.Reverse()) ScreenGuard.Kill(old);

        var ground = new Vector2(plan.length, plan.width);
        var walled = ground + new Vector2(2 * MiniMapBorder);
        // The tighter direction decides. A 40 by 24 plan is 42 by 26 with walls; in a 316 by 206
        // holder that is min(7.52, 7.92) = 7.52.
        var scale = MathF.Min(holder.Width / walled.X, holder.Height / walled.Y);
        var map = Ui.MakeSliced(
            "Map", holder, Ui.Center, Vector2.Zero, walled * scale, Palette.Shade(plan.level.stone, 0.8f), Ui.Rounded).Node;
        Ui.MakeImage("Ground", map, Ui.Center, Vector2.Zero, ground * scale, plan.level.ground);
        DrawMapPieces(map, plan, scale);
        DrawMapPoints(map, plan, scale);
    }

    private static void DrawMapPieces(UiRect map, MapPlan plan, float scale)
    {
        var level = plan.level;
        // The order is the stacking order: bridges must follow water and chasms, or they would be
        // hidden under them.
        Draw(plan.ice, level.iceColor);
        Draw(plan.water, level.waterColor);
        Draw(plan.chasms, new(0.08f, 0.07f, 0.1f));
        Draw(plan.bridges, new(0.62f, 0.43f, 0.24f));
        Draw(plan.grass, level.grassColor);
        Draw(plan.bushes, Palette.Shade(level.bush, 0.85f));
        Draw(plan.crates, level.crate, MiniMapCrateSize);
        Draw(plan.barrels, level.barrel);
        Draw(plan.stones, StoneOnMap(level));

        void Draw(List<ArenaLayout.Piece> pieces, Color color, float crateSize = 0)
        {
            // Raises faint colours to MinPieceAlpha, so 0.5 becomes 0.85, and leaves stronger ones
            // as they are.
            var paint = color.WithAlpha(MathF.Max(color.A, MinPieceAlpha));
            foreach (var piece in pieces)
            {
                var area = ArenaLayout.Footprint(piece, crateSize);
                // Height and width swap places because the map is turned on its side.
                var size = new Vector2(area.Height, area.Width) * scale;
                Ui.MakeImage("Piece", map, Ui.Center, OnMap(area.Center.X, area.Center.Y, scale), size, paint);
            }
        }
    }

    private static void DrawMapPoints(UiRect map, MapPlan plan, float scale)
    {
        // Each marker scales with the map but has a minimum size: at scale 3 a lair would be 9 and
        // is drawn at 10.
        foreach (var lair in plan.lairs) Mark("Lair", lair, MathF.Max(3 * scale, 10), new(0.55f, 0.3f, 0.8f), Ui.Circle);
        foreach (var chest in plan.chests) Mark("Chest", chest, MathF.Max(1.2f * scale, 7), new(0.5f, 0.3f, 0.12f), Ui.Square);
        foreach (var shop in plan.shops) Mark("Shop", shop, MathF.Max(2.4f * scale, 11), new(1, 0.8f, 0.2f), Ui.Square);

        // A null mode fails the pattern and counts as one ally. The colours rely on allied spawns
        // coming first in the list: with a team of 3, spawns 0 to 2 are blue.
        var allies = plan.mode is { Survival: true } survival ? survival.SquadSize : Math.Max(plan.mode?.teamSize ?? 1, 1);
        foreach (var (index, spawn) in plan.spawns.Index())
            Mark($"Spawn{index}", spawn, 12, index < allies ? Palette.Blue : Palette.Red, Ui.Circle);

        void Mark(string name, Vector3 point, float side, Color color, Sprite shape) =>
            Ui.MakeImage(name, map, Ui.Center, OnMap(point.X, point.Z, scale), new(side), color, shape);
    }

    /// <summary>
    /// The arena's origin falls on the map's centre. At scale 8, x = 2 and z = 5 land at (40, -16),
    /// right and below.
    /// </summary>
    private static Vector2 OnMap(float x, float z, float scale) => new Vector2(z, -x) * scale;

    private static Color StoneOnMap(LevelDef level) => level.pillars switch
    {
        PillarStyle.Block => level.stone,
        PillarStyle.Cactus => new(0.3f, 0.6f, 0.3f),
        _ => Palette.Shade(level.stone, 0.7f),
    };
}
