/*
 * Decides whether a received value may be acted on, and cuts outgoing lists to the same limits.
 * The IsSane overloads judge one vector or record, and the methods ending in Ok judge arrays,
 * counts and scores. Float ranges go through InRange, by way of Within, UpTo or IsBlockSize. The
 * methods hold no state and only answer; the caller drops the message. Sender and receiver share
 * the constants, so lowering one makes a peer with the old value send lists that are refused.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quorvane;

/// <summary>The bounds that a received value must keep before anything acts on it. NaN and infinity fail them all.</summary>
public static class NetSanity
{
    public const int MaxPlayers = 64;
    public const int MaxCoinsPerDrop = 64;
    public const int MaxCoinTakes = 256;
    public const int MaxBlockHits = 256;
    public const int MaxWallCells = 36;
    public const int MaxMonsters = 32;
    public const int MaxBlockId = 1_000_000;
    public const float MaxBlockHealth = 100_000;
    public const int MaxGold = 100_000;
    public const float MaxHitAmount = 1000;
    public const float MaxBeeSeconds = 30;
    public const float MaxCoordinate = 500;
    public const float MaxSpeed = 60;

    private const float MaxBombSpeed = 200;
    private const float MaxYaw = 100_000;
    private const float MinBlockSize = 0.01f;
    private const float MaxBlockSize = 10;
    private const int MaxRound = 250;
    private const int MaxWins = 99;

    public static bool Finite(float value) => float.IsFinite(value);

    /// <summary>
    /// Both ends are included. A comparison with NaN is false, and Finite refuses infinity even if
    /// a bound were infinite.
    /// </summary>
    public static bool InRange(float value, float min, float max) => Finite(value) && value >= min && value <= max;

    /// <summary>
    /// Valid ids run from 0 to 999,999; MaxBlockId itself is refused.
    /// </summary>
    public static bool IsBlockId(int id) => id is >= 0 and < MaxBlockId;

    public static bool IsSaneTarget(Vector3 target) => IsSane(target, MaxCoordinate);

    /// <summary>
    /// Each axis is held to the limit by itself, so the allowed space is a cube: (500, 500, 500)
    /// passes as a target, though its length is about 866.
    /// </summary>
    public static bool IsSane(Vector3 v, float max) => Within(v.X, max) && Within(v.Y, max) && Within(v.Z, max);

    public static bool IsSane(Vector2 at) => Within(at.X, MaxCoordinate) && Within(at.Y, MaxCoordinate);

    /// <summary>
    /// The speed limit is per axis as well, so a velocity of (60, 60, 0) passes at a length of
    /// about 85.
    /// </summary>
    public static bool IsSane(in NetPose pose) =>
        IsSaneTarget(pose.position) && IsSane(pose.velocity, MaxSpeed) && Within(pose.yaw, MaxYaw);

    /// <summary>
    /// UpTo refuses negative values, so a timer that has run out must be sent as 0. The slow kind
    /// travels as a plain byte and is capped at SlowKind.Sting, so a kind added after Sting would
    /// be refused until this changes.
    /// </summary>
    public static bool IsSane(in NetFighterState s) =>
        UpTo(s.health, MaxBlockHealth) && UpTo(s.shield, MaxBlockHealth)
        && UpTo(s.ammo, 1000) && UpTo(s.super, 10) && UpTo(s.material, 1000)
        && s.damageTier <= 20 && s.gold is >= 0 and <= MaxGold
        && UpTo(s.slowFactor, 10) && UpTo(s.slowLeft, 1000) && s.slowKind <= (byte)SlowKind.Sting
        && UpTo(s.flyLeft, MaxBeeSeconds) && UpTo(s.empowerLeft, MaxBeeSeconds)
        && UpTo(s.poisonLeft, 100) && UpTo(s.hasteLeft, 100) && UpTo(s.hasteFactor, 10)
        && UpTo(s.cloakLeft, 60) && UpTo(s.periscopeLeft, 60) && UpTo(s.millLeft, 60) && UpTo(s.rollLeft, 60)
        && UpTo(s.stunLeft, 10) && UpTo(s.skyLeft, 60) && UpTo(s.smokeLeft, 60);

    /// <summary>
    /// Lairs 0 to 31 pass. The position has only x and z, so the Vector2 overload judges it.
    /// </summary>
    public static bool IsSane(in NetMonster monster) => monster.lair < MaxMonsters && IsSane(new Vector2(monster.x, monster.z));

    public static bool IsSane(in NetBombSpawn spawn) =>
        IsSaneTarget(spawn.start) && IsSaneTarget(spawn.visualFrom) && IsSane(spawn.velocity, MaxBombSpeed);

    public static bool IsSane(in NetBombReflect reflect) =>
        reflect.id >= 0 && IsSaneTarget(reflect.position) && IsSane(reflect.velocity, MaxBombSpeed);

    /// <summary>
    /// Mine ids start at 1, while a reflected bomb's id may be 0.
    /// </summary>
    public static bool IsSane(in NetMine mine) => mine.id >= 1 && IsSaneTarget(mine.position);

    /// <summary>
    /// Unlike the health fields that go through UpTo, this one may go down to -1.
    /// </summary>
    public static bool IsSane(in NetBlockHit hit) => IsBlockId(hit.id) && InRange(hit.health, -1, MaxBlockHealth);

    /// <summary>
    /// NaN fails both patterns and infinity is over the cap, so no Finite is needed. A hit of 0 is
    /// refused.
    /// </summary>
    public static bool IsSane(in NetHit hit) => hit.amount is > 0 and <= MaxHitAmount;

    /// <summary>
    /// The cap is on the number of blocks and not on either side: 6 by 6 and 36 by 1 both pass, 37
    /// by 1 and 0 by 5 do not. Colours need only be finite, so values above 1 pass.
    /// </summary>
    public static bool IsSane(in NetWall wall) =>
        wall.columns * wall.rows is >= 1 and <= MaxWallCells && IsBlockId(wall.firstId)
        && IsSaneTarget(wall.basePoint) && Within(wall.yaw, MaxYaw)
        && IsBlockSize(wall.blockSize.X) && IsBlockSize(wall.blockSize.Y) && IsBlockSize(wall.blockSize.Z)
        && UpTo(wall.health, MaxBlockHealth)
        && Finite(wall.color.R) && Finite(wall.color.G) && Finite(wall.color.B) && Finite(wall.color.A);

    /// <summary>
    /// The length is tested before the elements, so an oversized array is not walked. An empty
    /// array passes, and the attribute lets a caller use the array as non-null after a true result.
    /// </summary>
    public static bool CoinsOk(int firstId, [NotNullWhen(true)] Vector2[]? ends) =>
        firstId is >= 0 and <= MaxBlockId && ends is { Length: <= MaxCoinsPerDrop } && ends.All(IsSane);

    /// <summary>
    /// Tests only for null and length, like StatesOk and BlocksOk; the elements need their own
    /// IsSane.
    /// </summary>
    public static bool PosesOk([NotNullWhen(true)] NetSlotPose[]? poses) => poses is { Length: <= MaxPlayers };

    public static bool StatesOk([NotNullWhen(true)] NetFighterState[]? states) => states is { Length: <= MaxPlayers };

    public static bool BlocksOk([NotNullWhen(true)] NetBlockHit[]? hits) => hits is { Length: <= MaxBlockHits };

    public static bool RoundOk(int round, int winsA, int winsB) =>
        round is >= 1 and <= MaxRound && winsA is >= 0 and <= MaxWins && winsB is >= 0 and <= MaxWins;

    /// <summary>
    /// Clients need no limit of their own, since their number must equal that of the humans. An
    /// empty roster passes.
    /// </summary>
    public static bool RosterOk(int humans, int clients, int roster) => humans == clients && humans <= MaxPlayers && roster <= MaxPlayers;

    /// <summary>What is wrong with a room's roster, or null.</summary>
    public static string? RosterShape(NetPlayerInfo[]? humans, ulong[]? clients, byte[]? sides, byte[]? swaps)
    {
        // Nulls are ruled out first because the tests below read lengths. Only the first problem
        // found is reported.
        if (humans is null || clients is null || sides is null || swaps is null)
            return "нет части данных (люди, клиенты, стороны или признаки обмена)";
        // The roster's own length is not known here, and 0 always passes that part of the test.
        if (!RosterOk(humans.Length, clients.Length, roster: 0))
            return $"людей {humans.Length}, клиентов {clients.Length} (не совпадает или больше {MaxPlayers})";
        if (sides.Length != humans.Length) return $"сторон {sides.Length} при людях {humans.Length}";
        return swaps.Length != humans.Length ? $"признаков обмена {swaps.Length} при людях {humans.Length}" : null;
    }

    /// <summary>Cuts a list, in order, into arrays that a receiver will accept.</summary>
    public static List<T[]> Chunks<T>(IReadOnlyList<T>? list, int max) => list is null || max <= 0 ? [] : [.. list.Chunk(max)];

    /// <summary>
    /// Bytes, not characters: "привет" has 6 letters and counts 12. Null counts as 0.
    /// </summary>
    public static int Utf8Bytes(string? text) => Encoding.UTF8.GetByteCount(text ?? "");

    private static bool Within(float value, float max) => InRange(value, -max, max);

    private static bool UpTo(float value, float max) => InRange(value, 0, max);

    private static bool IsBlockSize(float size) => InRange(size, MinBlockSize, MaxBlockSize);
}
