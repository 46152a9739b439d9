namespace Quorvane;

[Unbuilt]
public static partial class Leopard
{
    public static void Spin(Fighter owner, BombSpec spec, bool last) { }

    public static bool PreyAlive(SceneObject prey) => false;

    public static Vector3 HuntLanding(Vector3 from, Vector3 prey) => prey;

    public static bool LandedNear(Vector3 pose, Vector3 landing) => false;

    public static bool HuntStrike(Fighter owner, BombSpec spec, Vector3 landing) => false;
    public static void Dash(Fighter owner, BombSpec spec, Vector3 target) { }
    public static void Tail(Fighter owner, BombSpec spec) { }
    public static Melee.TongueHit DashTrace(Fighter owner, Vector3 direction, BombSpec spec) => default;
    public static float DashDistance(Melee.TongueHit hit, BombSpec spec) => 0;
    public static bool FindPrey(Fighter owner, out Vector3 at) => FindPrey(owner, out at, out _, LeopardRules.HuntRange);
    public static bool FindPrey(Fighter owner, out Vector3 at, out SceneObject? prey, float range)
    {
        (at, prey) = (default, null);
        return false;
    }
}
