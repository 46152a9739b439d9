namespace Quorvane;

// The scorpion's claw rush: a haste that ends on the first enemy caught.
public sealed partial class Fighter
{
    public bool Rushing => Hasted && IsAlive && bombs.super.kind == ShotKind.ClawRush;

    public void StartRush(BombSpec? spec)
    {
        if (spec is not null) StartHaste(spec.hasteFactor, spec.hasteSeconds);
    }

    private void TickRush()
    {
        if (Rushing && !Stunned && Hedgehog.Decides && Scorpion.TryGrab(this, bombs.super)) _hasteLeft = 0;
    }
}
