using Quorvane.Engine.Navigation;
using Quorvane.Engine.Physics;

namespace Quorvane;

// What can be broken and knocked about: crates, wall blocks and barrels.
public sealed partial class ArenaBuilder
{
    private const float BlockMass = 2;
    private const float CrateHealth = 60;
    private const float BarrelMass = 3;
    private const float BarrelHealth = 8;

    /// <summary>Metres between a fresh crate and the ground: the gap at which bodies rest.</summary>
    private const float RestingGap = 0.01f;

    /// <summary>One breakable box, asleep until something hits it. Crates and the walls that fighters build are made of these.</summary>
    public static SceneObject SpawnBlock(Vector3 position, Quaternion rotation, Vector3 size, Color color, float health)
    {
        var block = Shapes.Box("Block", DynamicRoot, position, size, color, rotation, collider: true);
        MakeBreakable(block, BlockMass, health, color);
        return block;
    }

    /// <summary>Makes paths go round the object while it is at rest.</summary>
    public static void AddObstacle(SceneObject block) => block.Add(new NavObstacle { Size = Vector3.One });

    /// <param name="art">The location whose art look dresses the crates; null leaves them plain.</param>
    public static void Crates(Vector3 basePoint, int columns, int rows, Color color, bool alongZ, LevelDef? art)
    {
        var along = alongZ ? Vector3.Forward : Vector3.Right;
        for (var layer = 0; layer < rows; layer++)
        {
            for (var column = 0; column < columns; column++)
            {
                var offset = along * ((column - (columns - 1) / 2f) * CrateSize) + Vector3.Up * ((layer + 0.5f) * CrateSize + RestingGap);
                var crate = SpawnBlock(basePoint + offset, Quaternion.Identity, new Vector3(CrateSize), color, CrateHealth);
                if (art is not null) ArenaArt.DressCrate(crate, art);
            }
        }
    }

    /// <summary>A barrel that explodes when it breaks.</summary>
    public static SceneObject Barrel(Vector3 basePoint, Color color)
    {
        var barrel = Shapes.Make(
            PrimitiveKind.Cylinder, "Barrel", DynamicRoot, basePoint + Vector3.Up * 0.56f, new(0.9f, 0.55f, 0.9f), color, collider: true);
        Shapes.Make(PrimitiveKind.Cylinder, "Band", barrel, new(0, 0.35f, 0), new(1.03f, 0.08f, 1.03f), Palette.Dark);
        Shapes.Make(PrimitiveKind.Cylinder, "Band", barrel, new(0, -0.35f, 0), new(1.03f, 0.08f, 1.03f), Palette.Dark);
        Shapes.Make(PrimitiveKind.Cube, "Mark", barrel, new(0, 0, 0.5f), new(0.25f, 0.5f, 0.02f), new Color(1, 0.85f, 0.2f));
        MakeBreakable(barrel, BarrelMass, BarrelHealth, color).explodeOnDeath = Heroes.Barrel();
        return barrel;
    }

    private static Destructible MakeBreakable(SceneObject block, float mass, float health, Color color)
    {
        var body = block.Add(new RigidBody { Mass = mass });
        var destructible = block.Add<Destructible>();
        destructible.Init(health, color);
        AddObstacle(block);
        body.Sleep();
        return destructible;
    }
}
