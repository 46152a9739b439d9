using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Engine.Scene;

public static class DestroyableExtensions
{
    /// <summary>The one way to ask whether something is there: neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Destroyable? thing) => thing is { IsDestroyed: false };
}
