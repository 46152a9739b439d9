/*
 * Photographs the things found on the field and gathers them into two contact sheets, one of
 * objects and one of projectiles. Shoot and ShootFog both begin with SetStage, which empties the
 * shared studio and puts up a new stage, so nothing carries over from the shot before. A subject
 * is just an action that builds on that stage.
 */
namespace Quorvane.Workbench;

/// <summary>What stands and flies on the field: the stall, loot, monsters, walls, the fog and every shape of projectile.</summary>
internal sealed class FieldGallery : IGallery
{
    private static readonly (string Name, Action<SceneObject> Build)[] Subjects =
    [
        ("stall", stage => ShopStall.Create(stage, Vector3.Zero, Vector3.Forward, ArenaBuilder.ShopAwning(Levels.Meadow))),
        ("keeper", stage => ClayLook.Part("Hamster", stage, ShopStall.KeeperMesh(), Vector3.Zero)),
        ("chest", stage => ChestSpot.Create(stage, Vector3.Zero, yaw: 0, index: 0)),
        ("coins", stage => stage.Add<CoinField>().Drop(Vector3.Zero, 7)),
        ("star", stage => ClayLook.Part("Star", stage, StarMesh.Build(0.42f, 0.19f, 0.16f), Vector3.Up, Palette.Get(Palette.Star))),
        ("monster", stage => Monster.Create(stage, Vector3.Zero, Palette.Cluster, 30).TakeDamage(10, null)),
        ("lair", stage => LairSpot.Create(stage, stage, index: 0, Vector3.Zero, Palette.Red, Palette.Stone, health: 30)),
        ("wall", _ => BuildBatteredWall()),
    ];

    public string Name => "field";

    public void Render(string folder, IReadOnlyList<string> filters)
    {
        using var studio = new Studio();
        var things = new ContactSheet(columns: 3);
        foreach (var (name, build) in Subjects) things.Add(name, Shoot(studio, build, size: 520));
        things.Add("fog", ShootFog(studio, size: 520));
        things.Save(folder, "field");

        var projectiles = new ContactSheet(columns: 6);
        // Each loadout gives its regular attacks first and its super last.
        var specs = Heroes.All.Select(hero => hero.MakeLoadout()).SelectMany(loadout => loadout.regular.Append(loadout.super));
        // Specs that agree in shape and in being a cluster count as one look; the first hero to
        // have it lends its title to the picture.
        foreach (var spec in specs.Where(spec => spec.Projectile).DistinctBy(spec => (spec.shape, spec.IsCluster)))
            projectiles.Add(spec.title, Shoot(studio, stage => Bomb.MakeLook(spec, stage).LocalPosition = Vector3.Up, size: 260));
        projectiles.Save(folder, "projectiles");
    }

    private static Picture Shoot(Studio studio, Action<SceneObject> build, int size)
    {
        var stage = SetStage(studio);
        // Building comes before the wait, so falling, dropping and hit effects have 0.6 seconds to
        // play, and the camera is then framed on where things ended up.
        build(stage);
        studio.Host.StepFor(0.6f);
        studio.Frame(stage, pitch: 20);

        // One more frame turns health bars to the camera.
        studio.Host.Step();
        return studio.Capture(size, size);
    }

    private static Picture ShootFog(Studio studio, int size)
    {
        var stage = SetStage(studio);
        // The zone's start is replaced by 5.5 in a copy. The camera is set by hand below, since a
        // view framed on the chest would miss the fog round it.
        SafeZone.Begin(stage, ArenaBuilder.Plan, SafeZone.For(ArenaBuilder.Plan) with { start = 5.5f });
        ChestSpot.Create(stage, Vector3.Zero, yaw: 180, index: 0);
        studio.Host.StepFor(0.6f);
        studio.Look(new(0, 10, -11), Vector3.Zero);
        return studio.Capture(size, size);
    }

    private static SceneObject SetStage(Studio studio)
    {
        studio.Clear();
        studio.AddFloor(Palette.Ground);
        // The assignment returns the node it stores, so the stage being photographed and the
        // arena's dynamic root are one object.
        return ArenaBuilder.DynamicRoot = new SceneObject("Stage");
    }

    private static void BuildBatteredWall()
    {
        WallBuilder.Build(3, 3, Vector3.Zero, Quaternion.Identity, new(0.8f, 0.7f, 0.45f), Palette.Wood, health: 35);
        // Damage grows by 4 from block to block, so the wall shows a range of wear. The first
        // block takes none and the ninth 32, still under the health of 35.
        foreach (var (index, block) in World.FindAll<Destructible>().Index()) block.TakeDamage(4 * index);
    }
}
