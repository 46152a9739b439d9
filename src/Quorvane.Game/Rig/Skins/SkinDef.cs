namespace Quorvane;

[Unbuilt]
public sealed class SkinDef;
