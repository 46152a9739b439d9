namespace Quorvane;

[Unbuilt]
public sealed partial class PlayerController : Component;
