using static System.MathF;

namespace Quorvane;

// How a throw or a strike starts its pose and its effects.
public sealed partial class HeroRig
{
    /// <summary>Seconds after a throw at which the release pose has gone.</summary>
    public const float ReleaseSeconds = 0.36f;

    /// <summary>Seconds in which the windup turns into the release pose.</summary>
    public const float SwingSeconds = 0.1f;

    /// <summary>A throw that was not aimed still swings from this much of the windup.</summary>
    private const float MinWindup = 0.7f;

    private const float ThrowHoldOffSeconds = 0.5f;
    private const float StrikeHoldOffSeconds = 0.3f;

    private float _aimAtRelease;
    private float _releaseT = LongAgo;

    /// <summary>Seconds for which the arm does not wind up again, though the player goes on aiming.</summary>
    private float _holdOff;

    public bool Releasing => _releaseT < ReleaseSeconds;

    /// <summary>Where a projectile is seen to leave the model, in the world.</summary>
    public Vector3 ReleasePoint => ReleasePart?.Position ?? Node.Position + Vector3.Up * 1.2f;

    private SceneObject? ReleasePart => style switch
    {
        GearStyle.Pincers or GearStyle.Rapier when stingerTip.Exists() => stingerTip,
        GearStyle.Staff or GearStyle.Bone when weapon.Exists() => weapon,
        _ when SkunkHoldsAmmo && weapon.Exists() => weapon,
        _ when spitsFromMouth && mouthPoint.Exists() => mouthPoint,
        GearStyle.Fangs when StatueFighter => mouthPoint ?? head,
        _ => prop,
    };

    /// <summary>Plays a shot. Without a weapon it is the showcase's throw.</summary>
    public void OnThrew(BombSpec? spec)
    {
        if (style == GearStyle.Pounce && spec is not { UsesMelee: true }) LeopardThrew(spec);
        else if (style == GearStyle.Fists) GorillaThrew(spec);
        else if (IsMosquito && style == GearStyle.Mittens) MosquitoThrew(spec);
        else if (IsHamster && spec is { kind: ShotKind.Bite }) HamsterThrew();
        else if (IsBull && spec is { IsBullMelee: true }) BullThrew(spec);
        else
        {
            if (IsSkunk) SkunkThrew(spec);
            if (spec is { UsesMelee: true }) PlayMelee(spec);
            else PlayThrow(spec);
        }
    }

    /// <summary>Plays a melee strike, which has no release pose.</summary>
    public void PlayMelee(BombSpec spec)
    {
        DropAim(StrikeHoldOffSeconds);
        switch (spec)
        {
            case { IsGiraffe: true }: GiraffeThrew(spec); break;
            case { IsPandaMelee: true }: PandaThrew(spec); break;
            case { IsHedgehog: true }: HedgehogThrew(spec); break;
            case { IsFeathers: true }: EagleThrew(spec); break;
            case { kind: ShotKind.OwlVolley }: OwlThrew(spec); break;
            case { IsLeopardMelee: true }: LeopardThrew(spec); break;
            case { IsBulldog: true }: BulldogThrew(spec); break;
            case { kind: ShotKind.Cloak }: ShowAbilityRings(new Color(0.75f, 1, 0.8f, 0.6f), outer: 1.5f, inner: 1, life: 0.45f); break;
            case { kind: ShotKind.Tongue }: ShootTongue(spec); break;
            case { kind: ShotKind.TailSpin }: StartTailSpin(spec); break;
        }
    }

    private void PlayThrow(BombSpec? spec)
    {
        switch (style)
        {
            case GearStyle.Goggles when spec is null: _swingT = 0; break;
            case GearStyle.Staff: PandaThrew(spec); break;
            case GearStyle.Plumage when IsOwl: OwlThrew(spec); break;
            case GearStyle.Plumage: EagleThrew(spec); break;
            case GearStyle.Bone: BulldogThrew(spec); break;
            case GearStyle.Pincers: ScorpionThrew(spec); break;
        }

        BeeThrew(spec);
        _aimAtRelease = Max(_aim, MinWindup);
        _releaseT = 0;
        DropAim(ThrowHoldOffSeconds);
    }

    private void DropAim(float holdOff) => (_aim, _holdOff) = (0, holdOff);

    /// <summary>For a strike with the whole body: ends the windup and whatever release is still playing.</summary>
    private void DropThrowPose()
    {
        DropAim(StrikeHoldOffSeconds);
        (_aimAtRelease, _releaseT) = (0, ReleaseSeconds);
    }

    /// <summary>How much of the windup and of the release pose show now, each 0..1.</summary>
    private (float Aim, float Release) ThrowWeights()
    {
        var swung = Scalar.Clamp01(_releaseT / SwingSeconds);
        var aim = Max(_aim, _aimAtRelease * (1 - swung));
        if (!Releasing) _aimAtRelease = 0;
        return (Ease(aim), Swell(_releaseT, full: SwingSeconds, fadeFrom: SwingSeconds, gone: ReleaseSeconds));
    }

    /// <summary>A coloured ring with a quicker white one inside: the sign that an ability has been switched on.</summary>
    private void ShowAbilityRings(Color color, float outer, float inner, float life)
    {
        MeleeFx.Ring(Feet, 0.3f, outer, color, life);
        MeleeFx.Ring(Feet, 0.2f, inner, Color.White.WithAlpha(0.5f), 0.3f);
    }

    private void ShootTongue(BombSpec spec)
    {
        _tongueT = 0;
        var end = _fighter.Exists() ? TraceAhead(_fighter, spec) : Node.Position + Node.Forward * 3 + Vector3.Up;
        MeleeFx.Tongue(mouthPoint ?? mouth ?? head, end, spec.color);
    }

    private void StartTailSpin(BombSpec spec)
    {
        (_spinT, _spinning) = (0, true);
        MeleeFx.Ring(Feet, 0.5f, spec.explosionRadius, new Color(1, 1, 0.85f, 0.55f), 0.32f);
        MeleeFx.Ring(Feet, 0.3f, 0.8f * spec.explosionRadius, spec.color.WithAlpha(0.45f), 0.26f);
        ThirdPersonCamera.Shake(Feet, spec.shake);
    }

    /// <summary>Where a straight strike of the fighter ends.</summary>
    private static Vector3 TraceAhead(Fighter fighter, BombSpec spec) => Melee.Trace(fighter, fighter.Node.Forward, spec).end;
}
