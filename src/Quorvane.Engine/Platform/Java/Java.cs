namespace Quorvane.Engine.Platform;

/// <summary>The way to the Java classes of an Android host. A desktop has none: there every call throws.</summary>
public static class Java
{
    /// <summary>The host's class whose static field "currentActivity" holds the running activity.</summary>
    public const string PlayerClass = "quorvane.engine.Player";

    public static IJavaProvider? Provider { get; set; }

    public static bool IsAvailable => Provider is not null;

    private static IJavaProvider Required => Provider ?? throw new PlatformNotSupportedException("This host has no Java classes.");

    /// <inheritdoc cref="IJavaProvider.OpenClass"/>
    public static IJavaObject OpenClass(string name) => Required.OpenClass(name);

    /// <inheritdoc cref="IJavaProvider.Construct"/>
    public static IJavaObject Construct(string className, params object[] arguments) => Required.Construct(className, arguments);
}
