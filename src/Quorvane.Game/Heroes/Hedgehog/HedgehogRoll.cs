namespace Quorvane;

[Unbuilt]
public sealed partial class HedgehogRoll : Component;
