/*
 * Mirrors the server's projectiles on the clients. The On... handlers turn server events into
 * messages keyed by bomb id, and the Receive... methods use that id to create, redirect and remove
 * copies in _visualBombs. A copy may meet its target before the server's message arrives, so
 * reflection and explosion both check whether it still exists and whether it has already shown its
 * effect.
 */
namespace Quorvane;

// What the clients see of shots: the throw's motion, a harmless copy of each projectile, and the explosion.
public sealed partial class NetMatch
{
    /// <summary>The bomb id of an explosion that no projectile caused.</summary>
    private const int NoBomb = -1;

    /// <summary>A client's copies, by the server's bomb id.</summary>
    private readonly Dictionary<int, Bomb> _visualBombs = [];

    public void AnnounceThrow(int slot, BombSpec spec, float yaw) =>
        ThrewRpc.Send((OwnerByte(slot), BombRefs.Of(Match?.FighterAt(slot), spec), yaw));

    private static void ReceiveThrew(byte slot, BombRef bomb, float yaw)
    {
        // The player's own throw was predicted.
        if (LiveMatch is { } match && slot != match.LocalSlot && NetSanity.Finite(yaw))
            match.FighterAt(slot)?.Thrower?.NotifyThrew(BombRefs.Resolve(bomb), yaw);
    }

    private void OnBombSpawned(Bomb bomb) => BombSpawnRpc.Send(new NetBombSpawn
    {
        id = bomb.Id,
        owner = OwnerByte(bomb.Owner),
        bomb = BombRefs.Of(bomb.Source, bomb.Spec),
        start = bomb.Start,
        velocity = bomb.Velocity,
        visualFrom = bomb.VisualFrom,
    });

    private void OnBombReflected(Bomb bomb) => BombReflectedRpc.Send(new NetBombReflect
    {
        id = bomb.Id,
        panda = OwnerByte(bomb.Owner),
        target = OwnerByte(bomb.HomingTarget),
        bomb = BombRefs.Of(bomb.Source, bomb.Spec),
        position = bomb.Position,
        velocity = bomb.Velocity,
    });

    private void OnBombExploding(Bomb bomb, Vector3 center) => ExplodeRpc.Send((bomb.Id, center, BombRefs.Of(bomb.Source, bomb.Spec)));

    /// <summary>
    /// Goes out as a barrel whatever the spec, so clients show the barrel's explosion.
    /// </summary>
    private void OnBlast(Vector3 center, BombSpec spec) => ExplodeRpc.Send((NoBomb, center, BombRef.BarrelRef));

    private void OnStruck(Vector3 center, BombSpec spec, Fighter? owner) => ExplodeRpc.Send((NoBomb, center, BombRefs.Of(owner, spec)));

    private void ReceiveBombSpawn(NetBombSpawn spawn)
    {
        if (!NetSanity.IsSane(spawn) || Contact() is not { } match) return;
        var (owner, spec) = (match.FighterAt(spawn.owner), BombRefs.Resolve(spawn.bomb));
        // Stored under the server's id, by which later reflect and explode messages find this
        // copy.
        _visualBombs[spawn.id] = Bomb.SpawnVisual(spawn.id, owner, spec, spawn.start, spawn.velocity, spawn.visualFrom);
        NetDebug.Log($"бомба #{spawn.id} {spawn.bomb} от слота {spawn.owner} из {spawn.start:0.00}");
    }

    private void ReceiveBombReflected(NetBombReflect reflect)
    {
        // Without the reflecting fighter there is no new owner to give the bomb, so the message is
        // dropped.
        if (!NetSanity.IsSane(reflect) || Contact() is not { } match || match.FighterAt(reflect.panda) is not { } panda) return;
        var copy = _visualBombs.GetValueOrDefault(reflect.id);
        // A copy still in flight is kept and merely redirected below. One that is missing,
        // destroyed or has shown its effect can't fly on and is replaced.
        if (copy.Exists() && !copy.FxShown)
        {
            NetDebug.Log($"бомба #{reflect.id} отбита пандой слота {reflect.panda} → слот {reflect.target}");
        }
        else
        {
            // The copy hit the panda before the news came.
            if (copy.Exists()) copy.Node.Destroy();
            var spec = BombRefs.Resolve(reflect.bomb);
            // The start and the visual origin are both the reflection point, so the new copy
            // appears there and not at the first thrower's hand.
            copy = Bomb.SpawnVisual(reflect.id, panda, spec, reflect.position, reflect.velocity, reflect.position);
            _visualBombs[reflect.id] = copy;
            NetDebug.Log($"бомба #{reflect.id} {reflect.bomb} отбита пандой слота {reflect.panda} (новая копия)");
        }

        // Runs for a kept copy and a new one alike, so both leave from the server's position with
        // the server's velocity.
        copy.ApplyReflect(panda, match.FighterAt(reflect.target), reflect.position, reflect.velocity);
    }

    private void ReceiveExplode(int id, Vector3 center, BombRef bomb)
    {
        if (!NetSanity.IsSaneTarget(center) || Contact() is null) return;
        // Remove takes the entry out even if its copy is already gone, so a finished bomb leaves
        // nothing behind. NoBomb is negative and skips the lookup.
        if (id >= 0 && _visualBombs.Remove(id, out var copy) && copy.Exists())
        {
            NetDebug.Log($"взрыв #{id} {bomb} в {center:0.00}, эффект уже показан={copy.FxShown}, "
                + $"своя копия была в {copy.Position:0.00} (разница {Vector3.Distance(center, copy.Position):0.00} м)");
            // A copy that has already shown its effect is only removed; showing it again would
            // double the explosion.
            if (!copy.FxShown) Explosion.Show(center, BombRefs.Resolve(bomb));
            copy.Node.DestroyNow();
        }
        else
        {
            NetDebug.Log($"взрыв #{id} {bomb} в {center:0.00} без своей копии");
            // Reached by blasts without a projectile and by bombs whose copy is missing or
            // destroyed: the effect comes straight from the message.
            Explosion.Show(center, BombRefs.Resolve(bomb));
        }
    }

    /// <summary>
    /// Copies whose explosion message never came are still in the dictionary, so they are destroyed
    /// here before it is emptied.
    /// </summary>
    private void DestroyVisualBombs()
    {
        foreach (var copy in _visualBombs.Values)
            if (copy.Exists()) copy.Node.Destroy();
        _visualBombs.Clear();
    }
}
