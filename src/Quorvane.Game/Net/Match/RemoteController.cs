namespace Quorvane;

[Unbuilt]
public sealed partial class RemoteController : Component;
