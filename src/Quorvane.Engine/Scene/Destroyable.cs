namespace Quorvane.Engine.Scene;

/// <summary>
/// Anything whose life the engine ends: objects, components, meshes, materials, textures, sprites.
/// A destroyed thing counts as missing; ask <c>thing.Exists()</c>, never <c>thing != null</c>.
/// </summary>
public abstract class Destroyable
{
    /// <summary>True once the thing's destroy callbacks have run.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Destroys the thing at the end of this frame. Asking twice is harmless.</summary>
    public void Destroy() => DestroyAfter(0);

    /// <summary>Destroys the thing at the end of the frame in which that much game time has passed.</summary>
    public void DestroyAfter(float seconds)
    {
        if (!IsDying) Graveyard.Schedule(this, seconds);
    }

    public void DestroyNow()
    {
        if (IsDying) return;
        IsDying = true;
        TearDown();
        IsDestroyed = true;
    }

    /// <summary>True from the moment that destruction begins.</summary>
    internal bool IsDying { get; private set; }

    private protected abstract void TearDown();
}
