/*
 * Presents an explosion to the player and leaves health alone. Show picks a style from the spec,
 * lets PlayEffect spawn the effect for the spec's kind, adds the look of a cloud where one is
 * missing, then raises Detonated and shakes the camera. Detonate calls it after the damage is
 * dealt, while Flash calls it with no damage at all.
 */
namespace Quorvane;

public static partial class Explosion
{
    /// <summary>Blasts under this radius get the small look.</summary>
    private const float SmallRadius = 1.6f;

    /// <summary>An explosion was shown; never raised without graphics.</summary>
    public static event Action<Vector3, BombSpec, ExplosionFx.Style>? Detonated;

    /// <summary>The look, sound and shake of an explosion, without its damage.</summary>
    public static void Show(Vector3 center, BombSpec spec)
    {
        if (NetServer.Headless) return;

        // Super is tested first, so a super of radius 1 is still Mega; otherwise 1.5 gives Small
        // and exactly 1.6 gives Bomb.
        var style = spec.isSuper ? ExplosionFx.Style.Mega
            : spec.explosionRadius < SmallRadius ? ExplosionFx.Style.Small
            : ExplosionFx.Style.Bomb;
        PlayEffect(spec.fx, center, spec.explosionRadius, style);
        // For an owned blast, Detonate has already called StinkCloud.Place by now, hence the check
        // for a cloud near the centre.
        if (spec.HasCloud && !StinkCloud.Near(center)) StinkCloud.SpawnVisual(center, spec);
        Detonated?.Invoke(center, spec, style);
        ThirdPersonCamera.Shake(center, spec.shake);
    }

    private static void PlayEffect(FxKind fx, Vector3 center, float radius, ExplosionFx.Style style)
    {
        // Only Fire and Ice use the style; the other kinds are sized by the radius alone.
        switch (fx)
        {
            case FxKind.Fire: ExplosionFx.Spawn(center, radius, style); break;
            case FxKind.Ice: ExplosionFx.Spawn(center, radius, style, ice: true); break;
            case FxKind.Bite: SnakeFx.Bite(center, radius); break;
            case FxKind.Spring: SnakeFx.Spring(center, radius); break;
            case FxKind.Apple: HedgehogFx.AppleSplash(center, radius); break;
            case FxKind.Slam: GorillaFx.Slam(center, radius); break;
            case FxKind.Venom: Scorpion.Splash(center, radius); break;
            case FxKind.Chomp: HamsterFx.Bite(center, radius); break;
            case FxKind.Claws: LeopardFx.Claws(center, radius); break;
            case FxKind.Stink: SkunkFx.Puff(center, radius); break;
            case FxKind.Blood: MosquitoFx.Bite(center, radius); break;
        }
    }
}
