using System.Diagnostics.CodeAnalysis;

namespace Quorvane;

[Unbuilt]
public static partial class Mosquito
{
    public static bool LandedNear(Vector3 pose, Vector3 landing) => false;

    public static bool JumpStrike(Fighter owner, BombSpec spec, Vector3 landing) => false;

    public static bool FindPrey(Fighter owner, float circle, [NotNullWhen(true)] out Fighter? prey) => (prey = null) is not null;

    public static bool PreyValid(Fighter owner, Fighter prey) => false;

    public static void Lunge(Fighter owner, Fighter prey) { }

    public static bool HuntBite(Fighter owner, Fighter prey, BombSpec spec) => false;
    public static bool CanRebound(Fighter? f, bool net) => false;
    public static Vector3 ReboundPoint(Vector3 from, Vector3 forward, Vector3 aim) => from;
    public static bool ReboundStrike(Fighter owner, BombSpec spec) => false;
}
