namespace Quorvane;

// The later shots of a burst, which cost nothing and set no cooldown.
public sealed partial class BombThrower
{
    /// <summary>Fires the next shot of the running burst; false when there is none or it is not due.</summary>
    /// <param name="early">Seconds by which the shot may come before its time.</param>
    public bool BurstShot(Vector3 target, float early = 0)
    {
        if (Fighter.BurstSpec is not { } spec) return false;
        if (!CanBurst(early))
        {
            Fighter.CancelBurst();
            BurstStats.Broken++;
            return false;
        }

        var index = Fighter.BurstIndex;
        if (!Fighter.TakeBurstShot(spec, early)) return false;

        target = ClampTarget(target, spec);
        Fighter.RememberBurstAim(target);
        Face(target);
        if (NetBurstIntercept?.Invoke(Fighter, target, Fighter.BurstSlot, index) == true) BurstStats.Sent++;
        else FireBurstShot(spec, target);
        Threw?.Invoke(spec);
        return true;
    }

    private void FireBurstShot(BombSpec spec, Vector3 target)
    {
        if (spec.UsesMelee) Quorvane.Melee.Perform(Fighter, spec, target);
        else SpawnProjectiles(spec, target);
        BurstStats.Fired++;
    }

    private void StartBurst(BombSpec spec, Vector3 target) => Fighter.StartBurst(spec, Fighter.bombs.Selected, target);
}
