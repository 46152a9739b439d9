using System.Globalization;

namespace Quorvane;

// The downloaded package: its file name, and the checks that it passes before Android sees it.
public static partial class UpdateRules
{
    private const string FilePrefix = "qv-";
    private const int MaxCodeDigits = 9;

    public static string FileName(int code) => $"{FilePrefix}{code}{ApkSuffix}";

    /// <summary>The build code in the name of a package or of its partial file; -1 for any other name.</summary>
    public static int CodeFromFileName(string? name)
    {
        if (name is null || !name.StartsWith(FilePrefix, StringComparison.Ordinal)) return -1;
        var rest = name[FilePrefix.Length..];
        if (rest.EndsWith(PartSuffix, StringComparison.Ordinal)) rest = rest[..^PartSuffix.Length];
        if (!rest.EndsWith(ApkSuffix, StringComparison.Ordinal)) return -1;
        var digits = rest[..^ApkSuffix.Length];
        return Digits.IsNumber(digits, MaxCodeDigits) ? int.Parse(digits, CultureInfo.InvariantCulture) : -1;
    }

    /// <summary>Whether the file has the offered length and digest. Reads all of it, so call it off the main thread.</summary>
    public static bool VerifyDownloaded(string path, UpdateInfo? info, out string why)
    {
        why = info is null ? UpdateTexts.BadFile : FileFault(path, info);
        return why.Length == 0;
    }

    /// <summary>Whether the archive is this very game, signed as the installed one is, and the newer build that was promised.</summary>
    public static bool CheckPackage(PackageFacts archive, PackageFacts installed, UpdateInfo? info, out string why)
    {
        if (info is null || string.IsNullOrEmpty(archive.Package) || string.IsNullOrEmpty(installed.Package)) why = UpdateTexts.BadFile;
        else if (archive.Package != installed.Package) why = UpdateTexts.WrongPackage;
        else if (!SameCerts(archive.Certs, installed.Certs)) why = UpdateTexts.WrongSigner;
        else if (archive.VersionCode <= installed.VersionCode) why = UpdateTexts.NotNewer;
        else if (archive.VersionCode != info.Code) why = UpdateTexts.WrongVersion;
        else why = "";
        return why.Length == 0;
    }

    /// <summary>Order and repetitions do not matter; a list that is empty or partly unreadable matches nothing.</summary>
    public static bool SameCerts(string?[]? first, string?[]? second) =>
        CertSet(first) is { } firstSet && CertSet(second) is { } secondSet && firstSet.SetEquals(secondSet);

    /// <summary>Null when there are no digests or one of them is unreadable.</summary>
    public static HashSet<string>? CertSet(string?[]? digests)
    {
        if (digests is null or []) return null;
        HashSet<string> set = [];
        foreach (var digest in digests)
        {
            if (NormalizeSha(digest) is not { } normalized) return null;
            set.Add(normalized);
        }

        return set;
    }

    private static string FileFault(string path, UpdateInfo info)
    {
        try
        {
            // Only a plain file is read: a pipe in the package's place would keep the check waiting for ever.
            if (RegularFile.Open(path).Handle is not { } handle) return UpdateTexts.BadFile;
            using var file = new FileStream(handle, FileAccess.Read);
            if (file.Length != info.Size) return UpdateTexts.WrongSize;
            return Sha256Hex(file) == info.Sha256 ? "" : UpdateTexts.WrongHash;
        }
        catch (Exception)
        {
            return UpdateTexts.BadFile;
        }
    }
}
