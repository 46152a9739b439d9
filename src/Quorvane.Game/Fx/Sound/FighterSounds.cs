/*
 * Subscribes to the events of one fighter and its thrower and plays a sound at the fighter's
 * position for each. Attach works out the voice pitch once, and the handlers keep that value, so a
 * later change of hero does not alter it. Call it once per fighter: a second call would add the
 * handlers again and double the sounds.
 */
namespace Quorvane;

/// <summary>Gives a fighter its voice and the sounds of its weapons. The handlers live as long as the fighter does.</summary>
public static partial class FighterSounds
{
    /// <summary>Less damage than this to a poisoned fighter is taken for a tick of the poison, which is silent.</summary>
    private const float PoisonTickDamage = 7;

    private const float LoudestHurtDamage = 25;
    private const float FaintestHurtVolume = 0.5f;

    public static void Attach(Fighter fighter, BombThrower? thrower, GearStyle style)
    {
        var voice = VoicePitch(fighter.hero?.look);
        // A fighter without a thrower still gets its other sounds. The cue may be null, which
        // plays nothing.
        if (thrower.Exists()) thrower.Threw += spec => ThrowCue(spec, style)?.PlayAt(fighter.Node.Position);
        fighter.Damaged += (_, amount, shieldHit) => PlayHurt(fighter, amount, shieldHit, voice);
        fighter.Died += _ => Sfx.PlayAt(Sound.Knockout, fighter.Node.Position, pitch: voice);
        fighter.StunStarted += _ => Sfx.PlayAt(Sound.StarPickup, fighter.Node.Position, volume: 0.8f, pitch: 1.35f);
    }

    private static void PlayHurt(Fighter fighter, float amount, bool shieldHit, float voice)
    {
        // A fighter no longer alive makes no hurt sound, as Died has its own. Damage of exactly 7
        // is heard even when poisoned.
        if (!fighter.IsAlive || (amount < PoisonTickDamage && fighter.Poisoned)) return;
        var position = fighter.Node.Position;
        // Damage of 20 gives 0.8; 10 would give 0.4 and is raised to 0.5; from 25 up it is 1.
        var volume = Scalar.Clamp(amount / LoudestHurtDamage, FaintestHurtVolume, 1);
        new SoundCue(Sound.Hurt, voice * 0.95f, voice * 1.05f, volume).PlayAt(position);
        if (shieldHit) new SoundCue(Sound.ArmorClank, 0.95f, 1.08f, Volume: 0.8f).PlayAt(position);
    }

    /// <summary>
    /// A factor on pitch, where 1 leaves it unchanged; no look at all also gives 1.
    /// </summary>
    private static float VoicePitch(HeroLook? look) => look switch
    {
        HeroLook.Gorilla => 0.76f,
        HeroLook.Bulldog => 0.82f,
        HeroLook.Bull => 0.84f,
        HeroLook.Beaver => 0.85f,
        HeroLook.Leopard => 0.86f,
        HeroLook.Panda => 0.88f,
        HeroLook.Giraffe => 0.92f,
        HeroLook.Eagle => 0.95f,
        HeroLook.Owl => 1.02f,
        HeroLook.Chameleon => 1.06f,
        HeroLook.Snake => 1.08f,
        HeroLook.Penguin or HeroLook.Skunk => 1.12f,
        HeroLook.Hedgehog => 1.18f,
        HeroLook.Monkey => 1.2f,
        HeroLook.Squirrel => 1.25f,
        HeroLook.Bee or HeroLook.Hamster => 1.3f,
        _ => 1,
    };
}
