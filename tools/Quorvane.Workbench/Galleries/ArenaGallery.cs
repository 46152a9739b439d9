/*
 * Photographs each chosen level by starting real matches in it and saves two contact sheets per
 * level. For each shown mode, Render starts a match, then hands the plan that the arena was built
 * from to AddViews, and for the duel also to AddDetails. Both find their subjects in that plan and
 * move the one camera and player about, so the order of steps and captures matters.
 */
using static Quorvane.ArenaLayout;

namespace Quorvane.Workbench;

/// <summary>Every location, hand-made and generated, from above and through the player's camera; and close-ups of its pieces.</summary>
internal sealed class ArenaGallery : IGallery
{
    private const int Width = 800;
    private const int Height = 450;

    /// <summary>Long enough for a bush to fade, and short enough for all pictures to be taken before the bots set off.</summary>
    private const float SettleSeconds = 0.15f;

    private static readonly ModeDef[] ShownModes = [Modes.Duel, Modes.Trio, Modes.Survival10];
    private static readonly Vector3 CloseUpOffset = new(2.2f, 5.2f, -5.6f);

    public string Name => "arenas";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio(GameStartup.Create(withMenu: false));
        studio.Host.Step();
        foreach (var level in Levels.All.Where(level => filters.Count == 0 || filters.Contains(level.id)))
        {
            // Three columns give the views one row per mode, as AddViews adds three pictures each
            // time.
            var (views, details) = (new ContactSheet(3), new ContactSheet(3));
            foreach (var mode in ShownModes)
            {
                studio.Host.Run(() => MatchManager.Instance?.StartMatch(mode, level, Heroes.Beaver));
                AddViews(studio, views, ArenaBuilder.Plan, mode.id);
                if (mode == Modes.Duel) AddDetails(studio, details, ArenaBuilder.Plan);
            }
            views.Save(folder, level.id);
            details.Save(folder, $"{level.id}-details");
        }
    }

    private static void AddViews(Studio studio, ContactSheet sheet, MapPlan plan, string mode)
    {
        studio.Host.StepFor(SettleSeconds);
        // Taken before Look moves the camera off the player, though it is added to the sheet
        // second.
        var atSpawn = studio.Capture(Width, Height);
        // The camera's distance grows with the arena: for a width of 40 it stands at (20, 55, 0).
        studio.Look(new Vector3(0.4f, 1.1f, 0) * (plan.width + 10), new(plan.width * 0.08f, 0, 0), studio.Camera.FieldOfView);
        sheet.Add($"{mode}: from above", studio.Capture(Width, Height));
        sheet.Add($"{mode}: at the spawn", atSpawn);

        // Picks the bush nearest the middle; the plan must have at least one.
        MovePlayer(studio, plan.bushes.MinBy(bush => bush.center.Length()).center);
        sheet.Add($"{mode}: in a bush", studio.Capture(Width, Height));
    }

    private static void AddDetails(Studio studio, ContactSheet sheet, MapPlan plan)
    {
        CloseUp("wall", plan.stones.Where(stone => !IsPillar(stone)));
        CloseUp("pillar", plan.stones.Where(IsPillar));
        CloseUp("crates", plan.crates);
        CloseUp("barrel", plan.barrels);
        CloseUp("ice", plan.ice);
        CloseUp("ford", plan.fords);
        CloseUp("chasm", plan.chasms);
        CloseUp("bridge", plan.bridges);
        CloseUp("bush", plan.bushes, enter: true);
        CloseUp("tall grass", plan.grass, enter: true);
        CloseUp("river", plan.water, enter: true);
        // The fence is no piece of the plan, so the shot aims one unit inside the arena's corner.
        Shoot("fence", new(plan.width / 2 - 1, 0, plan.length / 2 - 1));

        void CloseUp(string label, IEnumerable<Piece> pieces, bool enter = false)
        {
            // Take(1) shows the first piece of a kind and quietly skips a kind that the plan
            // lacks.
            foreach (var piece in pieces.Take(1))
            {
                // The player enters first, because MovePlayer also turns the follow camera, and
                // Shoot must have the last word on the view.
                if (enter) MovePlayer(studio, piece.center);
                Shoot(label, piece.center);
            }
        }

        void Shoot(string label, Vector3 at)
        {
            studio.Look(at + CloseUpOffset, at + Vector3.Up * 0.7f, studio.Camera.FieldOfView);
            sheet.Add(label, studio.Capture(Width, Height));
        }
    }

    /// <summary>Stands the player on a spot, with the camera looking towards the arena's middle.</summary>
    private static void MovePlayer(Studio studio, Vector3 to)
    {
        MatchManager.Instance?.Player?.Node.Position = to;
        ThirdPersonCamera.Instance?.SetYaw(Mirror(to).Heading);
        // Snap follows the new position and yaw, so the camera need not glide there during the
        // short settling time.
        ThirdPersonCamera.Instance?.Snap();
        studio.Host.StepFor(SettleSeconds);
    }
}
