/*
 * Finds out what the fighter stands in and kills it when it falls into a chasm. CheckZonesWhenDue
 * refreshes the bush, ice and water flags at intervals from overlap queries that share one buffer.
 * CheckChasmFall decides about falls: being in the air cancels them and grants a short safe time
 * after landing, an expected fall from a pull comes at its set time, and otherwise the position
 * decides. Every fall ends in Fall, which goes straight to Die without passing through TakeDamage.
 */
using Quorvane.Engine.Physics;

namespace Quorvane;

// Where the fighter stands: bushes, water, ice and chasms.
public sealed partial class Fighter
{
    private const float ZoneCheckInterval = 0.1f;

    /// <summary>A body this many metres from a chasm tumbles in.</summary>
    private const float BodyTumbleReach = 0.1f;

    /// <summary>
    /// Shared by all fighters and overwritten by each query, so a span from ZonesAt must be used up
    /// before the next call. Colliders beyond the eighth are not seen.
    /// </summary>
    private static readonly Collider[] BushBuffer = new Collider[8];

    private float _bushTimer;
    private float _fallSafeUntil = Inactive;
    /// <summary>
    /// Time at which a net-driven fighter was first found over a chasm; a negative value means that
    /// it is not over one.
    /// </summary>
    private float _deepSince = Inactive;
    private bool _forcedFall;
    private float _forcedFallAt;
    private Fighter? _forcedBy;

    /// <summary>Raised before the fighter dies of it.</summary>
    public static event Action<Fighter>? Fell;

    public bool InBush { get; private set; }
    public bool OnIce { get; private set; }
    public bool InWater { get; private set; }

    /// <summary>Distance within which the fighter is seen in its bush.</summary>
    public float HideReveal { get; private set; }

    /// <summary>Off the ground, as far as chasms are concerned.</summary>
    public bool ChasmAir => Flying || Thrower is { Leaping: true } || Rolling || (AirborneAllowed && BeeRules.Aloft(this));

    public bool FallExpected => _forcedFall;

    /// <summary>The server's pull ends in a chasm: the fighter falls at that time, whatever its client reports.</summary>
    public void ExpectFall(float at, Fighter? by)
    {
        // A later call replaces the earlier expectation, with its time and its author.
        _forcedFallAt = at;
        _forcedFall = true;
        _forcedBy = by;
    }

    public void CancelFall()
    {
        _forcedFall = false;
        _forcedBy = null;
    }

    /// <summary>
    /// Shield and Untouchable do not help against a fall, and neither Damaged nor Hit is raised.
    /// </summary>
    public void Fall(Fighter? by)
    {
        if (!IsAlive) return;
        if (by.Exists() && by != this) LastAttacker = by;
        Shield = 0;
        LastDamagedTime = Now;
        // Set before Fell, so listeners already find the fighter dead.
        Health = 0;
        Fell?.Invoke(this);
        Die();
    }

    private void CheckZonesWhenDue(float dt)
    {
        _bushTimer -= dt;
        if (_bushTimer > 0) return;
        _bushTimer = ZoneCheckInterval;

        // Cleared before the flight check, so a flying fighter is in no bush, ice or water.
        InBush = OnIce = InWater = false;
        if (Flying) return;
        CheckBushes();
        CheckFooting();
    }

    private void CheckBushes()
    {
        HideReveal = Targeting.BushRevealDistance;
        foreach (var zone in ZonesAt(height: 0.6f, radius: 0.3f))
        {
            if (zone.Node.Get<Bush>() is not { } bush) continue;
            InBush = true;
            // Where bushes overlap, the one with the shortest reveal distance hides best and wins.
            HideReveal = MathF.Min(HideReveal, bush.reveal);
        }
    }

    private void CheckFooting()
    {
        // A lower and smaller sphere than for bushes, so only ground right under the feet counts.
        foreach (var zone in ZonesAt(height: 0.05f, radius: 0.2f))
        {
            OnIce |= zone.Node.Get<IcePatch>().Exists();
            InWater |= zone.Node.Get<WaterPatch>().Exists();
        }
    }

    private ReadOnlySpan<Collider> ZonesAt(float height, float radius) =>
        BushBuffer.AsSpan(0, PhysicsWorld.OverlapSphere(Node.Position + Vector3.Up * height, radius, BushBuffer, includeTriggers: true));

    private void CheckChasmFall()
    {
        if (!ChasmRules.Any) return;
        if (ChasmAir)
        {
            CancelFall();
            _deepSince = Inactive;
            // Renewed on each check in the air, so the safe time starts at the last one before
            // landing.
            _fallSafeUntil = Now + ChasmRules.AfterAir;
            return;
        }
        if (Now < _fallSafeUntil || !Hedgehog.Decides) return;

        // The position is not asked here: a pull that ends in a chasm kills on time even if the
        // reported pose lags behind.
        if (_forcedFall && Now >= _forcedFallAt)
        {
            // Must be read first, because CancelFall clears _forcedBy.
            var author = _forcedBy;
            CancelFall();
            Fall(author.Exists() ? author : RecentAttacker);
        }
        else if (HasLostFooting())
        {
            Fall(RecentAttacker);
        }
    }

    private bool HasLostFooting()
    {
        if (!ChasmRules.Falls(Node.Position))
        {
            _deepSince = Inactive;
            return false;
        }
        // A locally driven position is exact enough to fall at once. A net-driven one must stay
        // over the chasm for PoseFallDelay without a break.
        if (!NetDriven) return true;
        if (_deepSince < 0) _deepSince = Now;
        return Now - _deepSince >= ChasmRules.PoseFallDelay;
    }

    private void TumbleIntoNearbyChasm()
    {
        // Called from Die, so a body killed near an edge still goes in. Net-driven fighters use
        // the FallLook distance in place of the short reach.
        if (ChasmRules.Near(Node.Position, NetDriven ? ChasmRules.FallLook : BodyTumbleReach)) ChasmFall.Begin(this);
    }

    private void ResetTerrain()
    {
        InBush = OnIce = InWater = false;
        HideReveal = Targeting.BushRevealDistance;
        _fallSafeUntil = _deepSince = Inactive;
        CancelFall();
    }
}
