namespace Quorvane;

// What happens when a stick or a key is let go.
public sealed partial class PlayerController
{
    /// <summary>An undeflected stick released within this time makes a quick throw.</summary>
    public const float TapSeconds = 0.25f;

    /// <summary>Metres beyond the weapon's range within which a quick throw still goes for an enemy.</summary>
    private const float QuickThrowSlack = 1;

    /// <summary>The share of the range that a quick throw flies with nobody to go for.</summary>
    private const float BlindThrowShare = 0.6f;

    /// <summary>Throws at the nearest enemy in sight and in range, or else straight ahead.</summary>
    public bool QuickThrow(bool super)
    {
        if (!Active) return false;
        var range = _thrower.Spec(super).maxRange;
        var enemy = Targeting.NearestEnemy(_fighter, visibleOnly: true);
        var target = enemy.Exists() && Ballistics.FlatDistance(Position, enemy.Node.Position) <= range + QuickThrowSlack
            ? enemy.Node.Position
            : Position + Node.Forward * (range * BlindThrowShare);
        return ThrowAt(target, super, turnCamera: true);
    }

    public bool HoldThrow(bool super, float heldSeconds, float side)
    {
        _preview.Hide();
        return Active && ThrowAt(HoldTarget(super, heldSeconds, side), super, turnCamera: false);
    }

    private void OnAimReleased(Vector2 value, float held, float side, bool super)
    {
        _preview.Hide();
        if (Active) ThrowAsAimed(value, held, side, super);
        _aimingStick = null;
    }

    private void ThrowAsAimed(Vector2 value, float held, float side, bool super)
    {
        if (HoldMode) HoldThrow(super, held, side);
        else if (value.Length() >= AimDeadzone) ThrowAt(AimPoint(value, _thrower.Spec(super)), super, turnCamera: false);
        else if (held <= TapSeconds || (!super && HookInHand)) QuickThrow(super);
    }

    private bool ThrowAt(Vector3 target, bool super, bool turnCamera)
    {
        var thrown = _thrower.Throw(target, super);
        if (thrown && turnCamera && FollowsThrow) ThirdPersonCamera.Instance?.TurnTowards(target);
        if (!thrown && !super && IsEmpty(_fighter.bombs.Current)) Sfx.Play(Sound.NoAmmo);
        return thrown;
    }

    private bool IsEmpty(BombSpec weapon) =>
        weapon.ownReload > 0 ? !_fighter.CanUse(weapon) : !weapon.free && !_fighter.CanThrow && _fighter.BurstLeft == 0;
}
