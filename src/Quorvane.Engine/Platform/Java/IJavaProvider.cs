namespace Quorvane.Engine.Platform;

/// <summary>What a host with a Java runtime puts behind <see cref="Java"/>.</summary>
public interface IJavaProvider
{
    /// <summary>A class by its full name, for its static methods and fields.</summary>
    IJavaObject OpenClass(string name);

    /// <summary>A new instance of a class.</summary>
    IJavaObject Construct(string className, object[] arguments);
}
