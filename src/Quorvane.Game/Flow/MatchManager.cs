namespace Quorvane;

[Unbuilt]
public sealed partial class MatchManager : Component
{
    public static MatchManager? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>A round is running, or there is no manager to say otherwise.</summary>
    public static bool InputAllowed => Instance is not { InputEnabled: false };

    public bool Online { get; set; }
    public bool IsAuthority { get; set; }
    public bool InputEnabled { get; set; }
    public Fighter? Player { get; set; }
    public Fighter? Spectated { get; set; }

    protected override void OnCreate() => Instance = this;
}
