namespace Quorvane.Engine.Platform;

/// <summary>
/// A reference to a Java object or class; disposing releases it. Values cross as bool, int, long, string, further references
/// or arrays of references, and whoever receives a reference releases it. A Java exception arrives as an exception.
/// </summary>
public interface IJavaObject : IDisposable
{
    /// <summary>Calls a method that returns nothing.</summary>
    void Call(string method, params object[] arguments);

    T? Call<T>(string method, params object[] arguments);

    T? Read<T>(string field);
}
