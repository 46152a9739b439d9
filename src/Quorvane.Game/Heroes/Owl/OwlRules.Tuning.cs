namespace Quorvane;

// The owl's numbers, in metres, seconds and degrees.
public static partial class OwlRules
{
    public const float MaxHealth = 90;
    public const float MoveSpeed = 5.4f;

    // Claws
    public const float ClawDamage = 14;
    public const float ClawBlockDamage = 10;
    public const float ClawReach = 2;
    public const float ClawHalfAngle = 30;
    public const float ClawSeconds = 0.3f;

    // Volley
    public const int Feathers = 4;
    public const float FeatherDamage = 6;
    public const float FeatherBlockDamage = 4;
    public const float FeatherRange = 12;
    public const float FeatherWidth = 0.2f;
    public const float FeatherHeight = 0.5f; // above the ground under the owl
    public const float FeatherInterval = 0.12f;
    public const float VolleyFlight = 2;
    public const float VolleyReload = 4;

    // Raid
    public const float RaidSeconds = 5;
    public const float DropDamage = 40;
    public const float GrabReach = 1;
    public const float CarryStep = 0.1f; // time between two pulls of the victim
    public const float CarryPull = 0.2f; // duration of one pull
    public const float HoldStun = 0.35f; // renewed with every pull

    public const string ForestId = "owl.forest";

    public static readonly Color Brown = new(0.56f, 0.36f, 0.21f);
    public static readonly Color Cream = new(0.96f, 0.88f, 0.7f);
    public static readonly Color Eye = new(1, 0.55f, 0.08f);
}
