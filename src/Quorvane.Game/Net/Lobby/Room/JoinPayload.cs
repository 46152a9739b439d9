using System.Buffers.Binary;
using System.Text;

namespace Quorvane;

/// <summary>What a client sends with its connection request: its protocol, the room it means, its host key and who it is.</summary>
public record struct JoinPayload
{
    public const string Magic = "QV1";
    public const int MaxBytes = 512;
    public const int MaxText = 64;

    private const int MinBytes = 4;
    private const int MaxLengthPrefixBytes = 5;

    public ushort protocol;
    public string? hostKey;
    public string? roomCode;
    public string? name;
    public string? heroId;
    public string? weaponId;
    public string? capeId;

    /// <summary>The hat's skin id.</summary>
    public string? glowId;

    public string? lookId;

    /// <summary>The identity that the server seats, cleaned of whatever a client should not have sent.</summary>
    public readonly NetPlayerInfo Info => new()
    {
        name = NameRules.Clean(name, NameRules.NameBytes),
        heroId = NameRules.CleanId(heroId, NameRules.NameBytes),
        weaponId = NameRules.CleanId(weaponId, NameRules.IdBytes),
        capeId = NameRules.CleanId(capeId, NameRules.IdBytes),
        glowId = NameRules.CleanId(glowId, NameRules.NameBytes),
        lookId = NameRules.CleanId(lookId, NameRules.IdBytes),
    };

    public static JoinPayload From(NetPlayerInfo info, string? hostKey, ushort protocol, string? roomCode) => new()
    {
        protocol = protocol,
        hostKey = hostKey ?? "",
        roomCode = JoinCodes.Normalize(roomCode),
        name = info.name.ToString(),
        heroId = info.heroId.ToString(),
        weaponId = info.weaponId.ToString(),
        capeId = info.capeId.ToString(),
        glowId = info.glowId.ToString(),
        lookId = info.lookId.ToString(),
    };

    public static string Cut(string? text) => text is { Length: > MaxText } ? text[..MaxText] : text ?? "";

    /// <summary>Reads a stranger's bytes. It never throws, so a flood of bad requests is cheap to refuse.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out JoinPayload payload)
    {
        payload = default;
        if (bytes.Length is < MinBytes or > MaxBytes || bytes[0] != Magic.Length) return false;
        if (!TryTake(ref bytes, out var magic) || magic != Magic) return false;
        if (!BinaryPrimitives.TryReadUInt16LittleEndian(bytes, out payload.protocol)) return false;
        bytes = bytes[sizeof(ushort)..];

        // Builds from before the looks end after the hat, and must still be told to update.
        payload.lookId = "";
        return TryTake(ref bytes, out payload.hostKey)
            && TryTake(ref bytes, out payload.roomCode)
            && TryTake(ref bytes, out payload.name)
            && TryTake(ref bytes, out payload.heroId)
            && TryTake(ref bytes, out payload.weaponId)
            && TryTake(ref bytes, out payload.capeId)
            && TryTake(ref bytes, out payload.glowId)
            && (bytes.IsEmpty || TryTake(ref bytes, out payload.lookId));
    }

    public readonly byte[] Encode()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(Magic);
        writer.Write(protocol);
        foreach (var text in (string?[])[hostKey, roomCode, name, heroId, weaponId, capeId, glowId, lookId]) writer.Write(Cut(text));
        return stream.ToArray();
    }

    /// <summary>Takes a byte count in 7-bit groups, lowest first, and then that much UTF-8.</summary>
    private static bool TryTake(ref ReadOnlySpan<byte> bytes, out string? text)
    {
        text = null;
        var length = 0L;
        for (var group = 0; group < MaxLengthPrefixBytes && group < bytes.Length; group++)
        {
            length |= (bytes[group] & 0x7FL) << 7 * group;
            if (bytes[group] >= 0x80) continue;

            var rest = bytes[(group + 1)..];
            if (length > rest.Length) return false;
            text = Encoding.UTF8.GetString(rest[..(int)length]);
            bytes = rest[(int)length..];
            return true;
        }

        return false;
    }
}
