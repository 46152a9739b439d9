namespace Quorvane;

[Unbuilt]
public static partial class Leopard
{
    public static void Spin(Fighter owner, BombSpec spec, bool last) { }

    public static bool PreyAlive(SceneObject prey) => false;

    public static Vector3 HuntLanding(Vector3 from, Vector3 prey) => prey;

    public static bool LandedNear(Vector3 pose, Vector3 landing) => false;

    public static bool HuntStrike(Fighter owner, BombSpec spec, Vector3 landing) => false;
}
