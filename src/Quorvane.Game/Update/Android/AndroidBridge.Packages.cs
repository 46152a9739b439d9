/*
 * Asks Android's package manager about an APK file or the installed game and turns the answer into
 * PackageFacts. ReadArchive and ReadInstalled share ReadPackage, which picks the flags by API
 * level, turns exceptions into an error text and leaves the reading of fields to Facts.
 * Certificates come from Signers or OldSignatures, and DigestAndRelease hashes them and frees
 * their Java references.
 */
namespace Quorvane;

// The name, version and signers of a package, from Android's package manager.
public static partial class AndroidBridge
{
    /// <summary>PackageManager.GET_SIGNATURES.</summary>
    public const int GetSignatures = 64;

    /// <summary>PackageManager.GET_SIGNING_CERTIFICATES.</summary>
    public const int GetSigningCertificates = 0x0800_0000;

    /// <summary>The API level that brought signing info and long version codes.</summary>
    private const int SigningInfoLevel = 28;

    public static bool ReadArchive(string path, out PackageFacts facts, out string error) =>
        ReadPackage("getPackageArchiveInfo", _ => path, out facts, out error);

    public static bool ReadInstalled(out PackageFacts facts, out string error) =>
        ReadPackage("getPackageInfo", PackageName, out facts, out error);

    /// <summary>For the device log, which prints the kind of failure: unlike the public operations, this one throws.</summary>
    internal static (int Code, string? Name) ReadInstalledVersion()
    {
        using var activity = Activity();
        using var packages = activity.Obtain("getPackageManager");
        // Flags 0 suffice here, because the version fields do not depend on the optional signing
        // data.
        using var info = packages.Obtain("getPackageInfo", PackageName(activity), 0);
        return (info.Read<int>("versionCode"), info.Read<string>("versionName"));
    }

    /// <param name="subject">Gives, for the activity, the path or name to ask about.</param>
    private static bool ReadPackage(string query, Func<IJavaObject, string> subject, out PackageFacts facts, out string error)
    {
        (facts, error) = (default, "");
        try
        {
            // The level is read once and passed on to Facts, so the flags asked for and the fields
            // read belong to the same API.
            var level = Sdk();
            using var activity = Activity();
            using var packages = activity.Obtain("getPackageManager");
            var flags = level >= SigningInfoLevel ? GetSigningCertificates : GetSignatures;
            using var info = packages.Call<IJavaObject>(query, subject(activity), flags);
            if (info is null) error = NullText(query);
            else facts = Facts(info, level);
        }
        catch (Exception failure)
        {
            error = ErrorText(failure);
        }

        // Both NullText and ErrorText give a non-empty text, so an empty error means success. On
        // failure the facts keep their default value.
        return error.Length == 0;
    }

    private static PackageFacts Facts(IJavaObject info, int level)
    {
        var name = info.Read<string>("packageName");
        return level >= SigningInfoLevel
            ? new PackageFacts(name, info.Call<long>("getLongVersionCode"), DigestAndRelease(Signers(info)))
            : new PackageFacts(name, info.Read<int>("versionCode"), DigestAndRelease(OldSignatures(info)));
    }

    private static IJavaObject?[] Signers(IJavaObject info)
    {
        using var signing = info.Read<IJavaObject>("signingInfo");
        if (signing is null) return [];
        try
        {
            // A package signed by several signers at once has no certificate history, so its
            // current signers are read instead. For a single signer the history also covers
            // certificates it has rotated away from.
            var list = signing.Call<bool>("hasMultipleSigners") ? "getApkContentsSigners" : "getSigningCertificateHistory";
            return signing.Call<IJavaObject?[]>(list) ?? [];
        }
        catch (Exception)
        {
            // A failed call on the signing info falls back to the older field instead of failing
            // the whole read.
            return OldSignatures(info);
        }
    }

    private static IJavaObject?[] OldSignatures(IJavaObject info) => info.Read<IJavaObject?[]>("signatures") ?? [];

    private static string?[] DigestAndRelease(IJavaObject?[] signatures)
    {
        try
        {
            // The spread runs the query to its end before the finally block disposes the
            // signatures. Returned lazily, it would call into released references.
            return [.. signatures.Select(signature => UpdateRules.CertSha256FromHex(signature?.Call<string>("toCharsString")))];
        }
        finally
        {
            foreach (var signature in signatures) signature?.Dispose();
        }
    }
}
