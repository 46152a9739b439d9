/*
 * Stands in for the Java side of Android, so that code written for a phone can run in a desktop
 * test. Constructing it sets the static Java.Provider and disposing it clears that again, so only
 * one can be in force at a time. OpenClass and Construct hand out Reference objects, whose members
 * are a table of names and answers; an answer may be a further Reference. Each one made raises
 * OpenReferences and each Dispose lowers it, while method calls are written to Calls as text.
 */
namespace Quorvane.Game.Tests;

/// <summary>As much of Android as the game touches. Records the calls, counts open references, and is installed until disposed.</summary>
public sealed class FakeAndroid : IJavaProvider, IDisposable
{
    public FakeAndroid() => Java.Provider = this;

    /// <summary>
    /// The members of a package's info branch at 28, so the default of 33 takes the newer path.
    /// </summary>
    public int Level { get; set; } = 33;

    public FakePackage Installed { get; set; } = new(FakePackage.GameName, 72, "616263");

    public FakePackage? Archive { get; set; } = new(FakePackage.GameName, 80, "616263");

    public bool MayInstall { get; set; } = true;

    public string CacheDir { get; } = Path.Combine(App.DataFolder, "phone-cache");

    /// <summary>The method or field that throws.</summary>
    public string? Broken { get; set; }

    /// <summary>As "target.method(arguments)".</summary>
    public List<string> Calls { get; } = [];

    public int OpenReferences { get; private set; }

    public IEnumerable<string> Started => Calls.Where(call => call.StartsWith("activity.startActivity"));

    /// <summary>
    /// Only the classes listed exist; another name throws, so a new use of Java in the game has to
    /// be added here first.
    /// </summary>
    public IJavaObject OpenClass(string name) => name switch
    {
        Java.PlayerClass => Make(name, ("currentActivity", _ => Activity())),
        "android.os.Build$VERSION" => Make(name, ("SDK_INT", _ => Level)),
        "android.net.Uri" => Make(name, ("parse", given => Make($"Uri({given[0]})"))),
        "androidx.core.content.FileProvider" => Make(name, ("getUriForFile", given => Make($"Content({string.Join(", ", given)})"))),
        _ => throw new TypeLoadException(name),
    };

    /// <summary>
    /// Arguments are written into the object's name, which lets a test compare a whole intent as
    /// text. Both setters return a new reference, as Java's chained calls do, and the caller has to
    /// release that one as well.
    /// </summary>
    public IJavaObject Construct(string className, object[] arguments) =>
        Make($"{className}({string.Join(", ", arguments)})", ("setDataAndType", _ => Make("intent")), ("addFlags", _ => Make("intent")));

    public void Dispose() => Java.Provider = null;

    private Reference Activity() => Make(
        "activity",
        ("getPackageName", _ => Installed.Name),
        ("getCacheDir", _ => Make("cache", ("getAbsolutePath", _ => CacheDir))),
        ("getPackageManager", _ => PackageManager()),
        ("startActivity", _ => null));

    private Reference PackageManager() => Make(
        "packages",
        ("getPackageInfo", _ => Info(Installed)),
        ("getPackageArchiveInfo", _ => Archive is null ? null : Info(Archive)),
        ("canRequestPackageInstalls", _ => MayInstall));

    /// <summary>
    /// Members that do not exist at the set level throw instead of answering, so code that picks
    /// the wrong one for its level is found out. The version code is cast to long because the
    /// reader unboxes it as exactly that type.
    /// </summary>
    private Reference Info(FakePackage package) => Make(
        "info",
        ("packageName", _ => package.Name),
        ("versionName", _ => "0.7.28"),
        ("versionCode", _ => package.Code),
        ("signatures", _ => Signatures(package)),
        ("getLongVersionCode", _ => Level >= 28 ? (long)package.Code : throw new MissingMethodException()),
        ("signingInfo", _ => Level < 28 ? throw new MissingFieldException() : package.HasSigningInfo ? Signing(package) : null));

    /// <summary>
    /// With several signers there is no history, and the contents signers are all of them. With one
    /// signer the history holds every certificate and the contents signers only the newest.
    /// </summary>
    private Reference Signing(FakePackage package) => Make(
        "signing",
        ("hasMultipleSigners", _ => package.HasSeveralSigners),
        ("getApkContentsSigners", _ => package.HasSeveralSigners ? Signatures(package) : Signatures(package, newestOnly: true)),
        ("getSigningCertificateHistory", _ => package.HasSeveralSigners ? null : Signatures(package)));

    /// <summary>
    /// Certificates run from oldest to newest, so ^1 keeps the last: "61", "62" gives "62". That
    /// needs at least one certificate; without newestOnly an empty list is fine.
    /// </summary>
    private IJavaObject?[] Signatures(FakePackage package, bool newestOnly = false) =>
        [.. package.Certificates[(newestOnly ? ^1 : 0)..]
            .Select(hex => hex is null ? null : Make("signature", ("toCharsString", _ => hex)))];

    private Reference Make(string name, params (string Name, Func<object[], object?> Answer)[] members)
    {
        // Counted when made, not when used, so a reference that is fetched and forgotten still
        // shows.
        OpenReferences++;
        return new Reference(this, name, members.ToDictionary());
    }

    private sealed class Reference(FakeAndroid android, string name, Dictionary<string, Func<object[], object?>> members) : IJavaObject
    {
        private bool _isReleased;

        public void Call(string method, params object[] arguments) => Call<object>(method, arguments);

        public T? Call<T>(string method, params object[] arguments)
        {
            // The answer comes first, so a call that throws is not recorded. The arguments are
            // turned to text while the call runs; one released too early would show as "released".
            var answer = Answer<T>(method, arguments);
            android.Calls.Add($"{name}.{method}({string.Join(", ", arguments)})");
            return answer;
        }

        public T? Read<T>(string field) => Answer<T>(field, []);

        public void Dispose()
        {
            _isReleased = true;
            // Lowered on each call, so a reference released twice throws the count off just as a
            // forgotten one does.
            android.OpenReferences--;
        }

        public override string ToString() => _isReleased ? "released" : name;

        private T? Answer<T>(string member, object[] arguments)
        {
            ObjectDisposedException.ThrowIf(_isReleased, this);
            // The broken name is matched on every object, whatever its class. The cast unboxes
            // value types, so an answer must have exactly the type asked for; a member missing
            // from the table throws KeyNotFoundException.
            return member == android.Broken ? throw new NotSupportedException(member) : (T?)members[member](arguments);
        }
    }
}
