namespace Quorvane;

[Unbuilt]
public static partial class Monkey
{
    public static int SkyStrike(Fighter owner, BombSpec spec, Vector3 at) => 0;
    public static Vector3 JumpLanding(Vector3 from, Vector3 aim, Fighter self) => aim;
}
