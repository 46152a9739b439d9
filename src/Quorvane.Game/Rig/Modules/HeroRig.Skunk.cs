namespace Quorvane;

// The skunk: the whirl and the stink jet.
public sealed partial class HeroRig
{
    private float _skunkAngle;
    private bool _skunkSpun;

    private bool IsSkunk => hero.look == HeroLook.Skunk;

    /// <summary>The skunk's statue throws what is modelled in its paw, and needs no prop.</summary>
    private bool SkunkHoldsAmmo => IsSkunk && statueAmmo.Exists();

    private void SkunkThrew(BombSpec? spec)
    {
        if (spec is { IsJab: true, shape: BombShape.Stink } && _fighter.Exists())
            SkunkFx.Jet(Feet, _fighter.Node.Forward, muzzle: StatueFighter ? handL?.Position : null);
    }

    private void SkunkSpinUpdate(float dt, bool alive)
    {
        if (alive && _fighter is { Whirling: true })
        {
            _skunkAngle = Scalar.Repeat(_skunkAngle + SkunkRules.WhirlSpinSpeed * dt, 360);
            _skunkSpun = true;
            Node.LocalRotation = Quaternion.Euler(0, _skunkAngle, 0);
        }
        else if (_skunkSpun)
        {
            (_skunkAngle, _skunkSpun) = (0, false);
            if (alive) Node.LocalRotation = Quaternion.Identity;
        }
    }
}
