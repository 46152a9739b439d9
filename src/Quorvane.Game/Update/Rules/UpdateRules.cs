using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorvane;

/// <summary>What the updater accepts from its server. This file has the feed; the others have the digests and the package.</summary>
public static partial class UpdateRules
{
    public const int Port = 8792;
    public const string LatestPath = "/latest.json";
    public const string ApkPath = "/apk/";
    public const long MinApkBytes = BytesPerMegabyte;
    public const long MaxApkBytes = 400 * BytesPerMegabyte;
    public const int MaxJsonChars = 4096;
    public const int MaxVersionChars = 16;
    public const int MaxFileNameChars = 80;
    public const int CheckEverySeconds = 60;
    public const int TimeoutSeconds = 5;
    public const string PartSuffix = ".part";

    private const long BytesPerMegabyte = 1 << 20;
    private const string ApkSuffix = ".apk";

    public static string LatestUrl(string host) => ServerUrl(host, LatestPath);

    public static string LatestRequestUrl(string host, string installId, long code) => $"{LatestUrl(host)}?iid={installId}&b={code}";

    public static bool IsNewer(int remoteCode, int myCode) => myCode < remoteCode;

    public static bool BlocksOnline([NotNullWhen(true)] UpdateInfo? latest, int myCode) =>
        latest is not null && IsNewer(latest.Code, myCode);

    public static bool ShouldCheck(float now, float lastAt, bool force) => now - lastAt >= CheckEverySeconds || force;

    /// <summary>Whether an error text from a server says that this build is too old.</summary>
    public static bool IsVersionRefusal(string? text) => text?.Contains("бновите игру", StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>With one decimal behind a comma: "50,0".</summary>
    public static string Megabytes(long bytes) =>
        ((double)bytes / BytesPerMegabyte).ToString("0.0", CultureInfo.InvariantCulture).Replace('.', ',');

    /// <summary>Validates the feed that came from the host. The reason for a refusal is meant for the log.</summary>
    public static bool TryParse(string? body, string host, [NotNullWhen(true)] out UpdateInfo? info, out string why)
    {
        (info, why) = (null, "");
        if (string.IsNullOrEmpty(body)) why = "пустой ответ";
        else if (body.Length > MaxJsonChars) why = $"ответ длиннее {MaxJsonChars} знаков";
        else if (RoomsApi.FromJson<LatestJson>(body) is not { } feed) why = "не JSON";
        else if (!IsVersionText(feed.version)) why = "version не вида 0.7.2";
        else if (feed.code <= 0) why = "code не положительный";
        else if (feed.protocol is < 1 or > ushort.MaxValue) why = "protocol вне 1..65535";
        else if (!IsAllowedUrl(feed.url, host)) why = $"url не наш (нужен {ServerUrl("<наш хост>", ApkPath)}<имя>{ApkSuffix})";
        else if (NormalizeSha(feed.sha256) is not { } digest) why = "sha256 не из 64 шестнадцатеричных знаков";
        else if (feed.size is < MinApkBytes or > MaxApkBytes) why = $"size вне {Megabytes(MinApkBytes)}..{Megabytes(MaxApkBytes)} МБ";
        else info = new UpdateInfo(feed.version, feed.code, feed.protocol, feed.url, digest, feed.size);
        return info is not null;
    }

    /// <summary>Three numbers of up to three digits, joined by dots.</summary>
    public static bool IsVersionText(string? text) =>
        text is { Length: <= MaxVersionChars }
        && text.Split('.') is { Length: 3 } numbers
        && numbers.All(number => Digits.IsNumber(number, maxDigits: 3));

    /// <summary>Only a plainly named package straight in the package folder of our own server.</summary>
    public static bool IsAllowedUrl(string? url, string? host)
    {
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(host)) return false;
        var folder = ServerUrl(host, ApkPath);
        return url.StartsWith(folder, StringComparison.Ordinal) && IsPlainPackageName(url[folder.Length..]);
    }

    private static string ServerUrl(string host, string path) => $"http://{host}:{Port}{path}";

    private static bool IsPlainPackageName(string name) =>
        name.Length > ApkSuffix.Length
        && name.Length <= MaxFileNameChars
        && name.EndsWith(ApkSuffix, StringComparison.Ordinal)
        && !name.Contains("..")
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '.' or '_')
        && name[0] is not ('.' or '-');
}
