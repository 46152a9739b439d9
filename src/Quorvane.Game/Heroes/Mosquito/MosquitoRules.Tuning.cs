namespace Quorvane;

// The mosquito's numbers, in metres, seconds and degrees.
public static partial class MosquitoRules
{
    public const float MaxHealth = 85;
    public const float MoveSpeed = 5.6f;
    public const float ThrowCooldown = 0.6f;

    // Bite
    public const float BiteDamage = 12;
    public const float BiteHeal = 4;
    public const float BiteReach = 1.4f;
    public const float BiteAngle = 40;
    public const float BiteReload = 1.1f;
    public const float BiteBlockDamage = 10;

    // Jump
    public const float JumpDistance = 4;
    public const float JumpSeconds = 1.2f;
    public const float JumpDamage = 14;
    public const float JumpReach = 2;
    public const float JumpReload = 5;
    public const float JumpPoseSlack = 2.5f; // how far from the landing a remote mosquito may report itself

    // Rebound
    public const float ReboundWindow = 3;
    public const float ReboundDistance = 4;
    public const float ReboundSeconds = 0.45f;
    public const float ReboundHop = 0.8f;
    public const float ReboundRange = 2;
    public const float ReboundDamage = 6;
    public const float ReboundHeal = 10;
    public const float NetGrace = 0.6f; // added to both ends of the window for requests from the network

    // Hunt
    public const float HuntSeconds = 6;
    public const float HuntCircle = 4;
    public const float HuntDamage = 25;
    public const float HuntHeal = 20;
    public const float HuntLunge = 0.4f; // from locking on to the bite
    public const float HuntBiteMax = 6; // greatest distance at which the bite still lands
    public const float HuntLandSeconds = 0.45f;

    // Skins, priced in cups
    public const string BloodId = "mosquito.blood";
    public const string SwampId = "mosquito.swamp";
    public const string PilotId = "mosquito.pilot";
    public const string CountId = "mosquito.count";
    public const int SwampPrice = 15;
    public const int PilotPrice = 20;
    public const int CountPrice = 25;

    public static readonly Color Body = new(0.36f, 0.33f, 0.3f);
    public static readonly Color Stripe = new(0.9f, 0.86f, 0.78f);
    public static readonly Color Red = new(0.75f, 0.12f, 0.14f);
}
