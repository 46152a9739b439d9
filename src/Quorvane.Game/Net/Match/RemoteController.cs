namespace Quorvane;

[Unbuilt]
public sealed partial class RemoteController : Component
{
    public void ResetFor(int round) { }
}
