/*
 * Watches a component and an event subscriber through weak references, to see that a destroyed
 * body that is itself still referenced lets both be collected.
 */
using System.Runtime.CompilerServices;
using Quorvane.Engine.Physics;

namespace Quorvane.Engine.Tests;

/// <summary>Query buffers live as long as the process, and hold what they last found until it is overwritten.</summary>
public sealed class StaleBufferTests : EngineTest
{
    [Fact]
    public void A_destroyed_character_keeps_neither_its_neighbours_nor_its_listeners_alive()
    {
        var body = new SceneObject("Walker").Add<CharacterBody>();
        var (neighbour, listener) = Entangle(body);

        body.Node.DestroyNow();
        Host.Step();
        GC.Collect();

        Assert.Equal((false, false), (neighbour.IsAlive, listener.IsAlive));
        // Without this the body could be collected too, and the test would pass whatever it held.
        GC.KeepAlive(body);
    }

    /// <summary>
    /// Inlined, its locals could stay as roots in the caller's frame and outlive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Neighbour, WeakReference Listener) Entangle(CharacterBody body)
    {
        List<CharacterContact> contacts = [];
        body.Touched += contacts.Add;
        return (new WeakReference(body.Node.Add<Bystander>()), new WeakReference(contacts));
    }

    private sealed class Bystander : Component;
}
