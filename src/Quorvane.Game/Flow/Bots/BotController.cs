namespace Quorvane;

[Unbuilt]
public sealed partial class BotController : Component
{
    public void Apply(BotSkill skill) { }
    public void ResetBrain() { }
}
