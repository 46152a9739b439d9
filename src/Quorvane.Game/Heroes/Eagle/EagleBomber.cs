namespace Quorvane;

[Unbuilt]
public sealed partial class EagleBomber : Component;
