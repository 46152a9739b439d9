using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

[Unbuilt]
public static partial class Panda
{
    public static int Poke(Fighter owner, BombSpec spec, Vector3 direction) => 0;
    public static bool TryCatch(Fighter? owner, Vector3 a, Vector3 b, [NotNullWhen(true)] out Fighter? panda, out Vector3 point)
    {
        (panda, point) = (null, b);
        return false;
    }
}
