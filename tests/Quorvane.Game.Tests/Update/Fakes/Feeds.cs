using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Quorvane.Game.Tests;

/// <summary>Update feeds for tests.</summary>
public static class Feeds
{
    /// <summary>A sound feed of version 0.8.0, 50 MiB, from the current server.</summary>
    public static string Offering(int code = 80) => With("code", $"{code}");

    /// <summary>The sound feed with the size and digest of a real package.</summary>
    public static string Describing(byte[] package) =>
        With("size", $"{package.Length}").Replace(new string('A', 64), Convert.ToHexString(SHA256.HashData(package)));

    /// <summary>The sound feed with one field replaced by a JSON value.</summary>
    public static string With(string field, string json) => new JsonObject
    {
        ["version"] = "0.8.0",
        ["code"] = 80,
        ["protocol"] = 800,
        ["url"] = $"http://{NetConfig.Host}:8792/apk/qv-80.apk",
        ["sha256"] = new string('A', 64),
        ["size"] = 52_428_800,
        [field] = JsonNode.Parse(json),
    }.ToJsonString();
}
