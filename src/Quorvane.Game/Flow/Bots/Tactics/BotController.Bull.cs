/*
 * Picks the bull's attack in a fixed order: ram, horseshoe, shards, or a short rest before looking
 * again. RamLands and ShardsLand also serve ShotLands, so they decide whether the bot may stop
 * chasing.
 */
namespace Quorvane;

// The bull rams from mid range, throws the horseshoe when it is back, and scatters shards up close.
public sealed partial class BotController
{
    /// <summary>Nearer than this the bull neither rams nor throws.</summary>
    private const float BullRunUp = 2.5f;

    private const float RamMax = 7.5f;
    private const float RamHalfWidth = 0.9f;

    private void BullAttack(Fighter target, float distance)
    {
        var (shards, horseshoe) = Slots(ShotKind.Shards);
        // The horseshoe has its own readiness check, while the shards wait for CanThrow.
        var canThrowHorseshoe = distance >= BullRunUp && distance <= Weapons[horseshoe].maxRange && Fighter.CanUse(Weapons[horseshoe]);

        // The rest spans the whole ram, so no other attack is tried during it.
        if (distance is > BullRunUp and <= RamMax && Fighter.SuperReady && RamLands(target, Super))
            UseSuper(target.Node.Position, BullRules.RamSeconds + AfterSuperSeconds);
        else if (canThrowHorseshoe && Lands(horseshoe, target)) ThrowAimed(horseshoe, target);
        else if (Fighter.CanThrow && Lands(shards, target)) Strike(shards, target.Node.Position, Pause());
        else Rest(RetrySoon);
    }

    private bool RamLands(Fighter target, BombSpec spec)
    {
        // Distance is taken to the traced segment, so a path ending over 0.9 m short of the target
        // fails.
        var path = Bull.Trace(Fighter, Position, Towards(target), spec);
        return GiraffeRules.DistanceToSegment(path.from, path.end, target.Node.Position, out _) <= RamHalfWidth && !WallBetween(target);
    }

    private bool ShardsLand(Fighter target, BombSpec spec) =>
        BullRules.ShardsOn(Position, Towards(target), target.Node.Position, spec) > 0 && !WallBetween(target);
}
