using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>Turns a fighter's build material into a wall of loose blocks, and raises the beaver's dam.</summary>
public sealed class WallBuilder : Component
{
    public const int DamWidth = 5;
    public const float DamBlockHealth = 70;

    /// <summary>Seconds from the beaver's throw to its dam, so that the throw gets clear.</summary>
    private const float DamDelay = 0.25f;

    /// <summary>How much farther out the second spot lies when the first is taken.</summary>
    private const float RetryStep = 0.6f;

    // The room is tested with a box that is a little smaller than the wall and off the floor, so that touching is allowed.
    private const float ProbeShare = 0.92f;
    private const float ProbeLift = 0.05f;

    /// <summary>The gap that the physics keeps under a resting body.</summary>
    private const float FloorGap = 0.01f;

    public static readonly Color DamColor = new(0.55f, 0.36f, 0.18f);

    /// <summary>Build material that one wall takes.</summary>
    public float cost = 3;

    /// <summary>Columns of a wall.</summary>
    public int width = 3;

    /// <summary>Rows of a wall and of the dam.</summary>
    public int height = 3;

    public Vector3 blockSize = new(0.8f, 0.7f, 0.45f);

    /// <summary>How far ahead of the fighter a wall goes up.</summary>
    public float distance = 1.3f;

    public float blockHealth = 35;

    /// <summary>What a wall faces when no enemy lives.</summary>
    public SceneObject? faceTarget;

    /// <summary>A wall or a dam went up where the match is decided.</summary>
    public static event Action<NetWall>? Placed;

    /// <summary>On a client: sends the fighter's wall request and says whether it did.</summary>
    public static Func<Fighter, bool>? NetIntercept { get; set; }

    public bool CanBuild => Fighter is { IsAlive: true, Rolling: false, Skying: false, Stunned: false } && Fighter.BuildMaterial >= cost;

    private Fighter Fighter => field ??= Node.Require<Fighter>();

    /// <summary>Spawns a wall's blocks, row by row from the bottom: their network ids follow that order.</summary>
    public static void Build(int columns, int rows, Vector3 basePoint, Quaternion rotation, Vector3 blockSize, Color color, float health)
    {
        Sfx.PlayAt(Sound.WallBuild, basePoint);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var offset = new Vector3(blockSize.X * (column - (columns - 1) / 2f), blockSize.Y * (row + 0.5f) + FloorGap, 0);
                ArenaBuilder.SpawnBlock(basePoint + rotation * offset, rotation, blockSize, color, health);
            }
        }
    }

    /// <summary>Raises on a client the wall that the server announced.</summary>
    public static void PlaceNet(NetWall wall)
    {
        if (!ArenaBuilder.DynamicRoot.Exists()) return;
        NetBlocks.NextId = wall.firstId;
        Build(wall.columns, wall.rows, wall.basePoint, Quaternion.Euler(0, wall.yaw, 0), wall.blockSize, wall.color, wall.health);
    }

    /// <summary>Builds a wall against the nearest enemy; false, with nothing spent, when that cannot be done.</summary>
    public bool TryBuild()
    {
        if (!CanBuild) return false;
        if (NetIntercept?.Invoke(Fighter) == true) return true;
        if (!Place(ThreatDirection(), width, blockHealth, Palette.Wood)) return false;
        Fighter.TryUseMaterial(cost);
        return true;
    }

    /// <summary>Raises a wall across the direction at the first free spot; false when there is none.</summary>
    public bool Place(Vector3 direction, int columns, float health, Color color)
    {
        direction = (direction.Flat.LengthSquared() < 0.0001f ? Node.Forward : direction.Flat).Normalized;
        var rotation = Quaternion.Look(direction);
        foreach (var ahead in (ReadOnlySpan<float>)[distance, distance + RetryStep])
        {
            var basePoint = (Node.Position + direction * ahead).Flat;
            if (!HasRoom(basePoint, rotation, columns)) continue;

            var firstId = NetBlocks.NextId;
            Build(columns, height, basePoint, rotation, blockSize, color, health);
            Placed?.Invoke(new NetWall
            {
                basePoint = basePoint,
                yaw = rotation.Yaw,
                columns = (byte)columns,
                rows = (byte)height,
                blockSize = blockSize,
                color = color,
                health = health,
                firstId = firstId,
            });
            return true;
        }

        return false;
    }

    /// <summary>The beaver's dam: wider and tougher than a wall, and free.</summary>
    public void BuildDam(Vector3 direction) => StartRoutine(RaiseDam(direction));

    private IEnumerator<Wait> RaiseDam(Vector3 direction)
    {
        yield return Wait.Seconds(DamDelay);
        if (Fighter.IsAlive) Place(direction, DamWidth, DamBlockHealth, DamColor);
    }

    private Vector3 ThreatDirection()
    {
        var threat = Targeting.NearestEnemy(Fighter, visibleOnly: false)?.Node ?? faceTarget;
        return threat.Exists() ? threat.Position - Node.Position : Node.Forward;
    }

    private bool HasRoom(Vector3 basePoint, Quaternion rotation, int columns)
    {
        var halfSize = blockSize * new Vector3(columns, height, 1) / 2;
        return !PhysicsWorld.AnyInBox(basePoint.WithY(halfSize.Y + ProbeLift), halfSize * ProbeShare, rotation);
    }
}
