namespace Quorvane.Workbench;

/// <summary>Every location, hand-made and generated, from above and as a player sees it; and close-ups of what it is made of.</summary>
internal sealed class ArenaGallery : IGallery
{
    private const int Width = 800;
    private const int Height = 450;

    // The follow camera's place behind a fighter, and how many metres ahead of the fighter it looks.
    private const float LookAhead = 5;
    private static readonly Vector3 FollowOffset = new(0, 7.2f, -8);

    private static readonly Vector3 CloseUpOffset = new(1.8f, 3.6f, -4.6f);

    public string Name => "arenas";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio();
        var builder = new SceneObject("Match").Add<ArenaBuilder>();
        foreach (var level in Levels.All.Where(level => filters.Count == 0 || filters.Contains(level.id)))
        {
            var (views, details) = (new ContactSheet(3), new ContactSheet(3));
            foreach (var mode in new[] { Modes.Duel, Modes.Trio, Modes.Survival10 })
            {
                var plan = ArenaBuilder.Plan = MapPlans.For(level, mode);
                builder.Build();
                studio.Host.StepFor(0.5f);
                AddViews(studio, views, plan, mode.id);
                if (mode == Modes.Duel) AddDetails(studio, details, plan);
            }
            views.Save(folder, level.id);
            details.Save(folder, $"{level.id}-details");
        }
    }

    private static void AddViews(Studio studio, ContactSheet sheet, MapPlan plan, string mode)
    {
        studio.Look(new Vector3(0.45f, 1.25f, 0) * (plan.width + 12), new(plan.width * 0.08f, 0, 0), fieldOfView: 50);
        sheet.Add($"{mode}: from above", studio.Capture(Width, Height));
        sheet.Add($"{mode}: at the spawn", Follow(studio, plan.spawns[0], plan.SpawnYaw(0)));
        sheet.Add($"{mode}: midfield", Follow(studio, new(-3, 0, -5), yaw: 50));
    }

    private static Picture Follow(Studio studio, Vector3 fighter, float yaw)
    {
        studio.Look(fighter + Quaternion.Euler(0, yaw, 0) * FollowOffset, fighter + Vector3.FromHeading(yaw) * LookAhead);
        return studio.Capture(Width, Height);
    }

    private static void AddDetails(Studio studio, ContactSheet sheet, MapPlan plan)
    {
        CloseUp("wall", plan.stones.Where(stone => !ArenaLayout.IsPillar(stone)));
        CloseUp("pillar", plan.stones.Where(ArenaLayout.IsPillar));
        CloseUp("crates", plan.crates);
        CloseUp("barrel", plan.barrels);
        CloseUp("ice", plan.ice);
        CloseUp("tall grass", plan.grass);
        CloseUp("ford", plan.fords);
        CloseUp("chasm", plan.chasms);
        CloseUp("bridge", plan.bridges);
        CloseUp("bush", plan.bushes);
        Shoot("fence", new(plan.width / 2 - 1, 0, plan.length / 2 - 1));

        void CloseUp(string label, IEnumerable<ArenaLayout.Piece> pieces)
        {
            foreach (var piece in pieces.Take(1)) Shoot(label, piece.center);
        }

        void Shoot(string label, Vector3 at)
        {
            studio.Look(at + CloseUpOffset, at + Vector3.Up * 0.7f);
            sheet.Add(label, studio.Capture(Width, Height));
        }
    }
}
