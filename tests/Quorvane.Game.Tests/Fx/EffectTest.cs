using Quorvane.Engine.Particles;

namespace Quorvane.Game.Tests;

/// <summary>The empty arena, built without graphics, on which effects then play with them.</summary>
public abstract class EffectTest : ArenaTest
{
    protected EffectTest()
    {
        NetServer.Headless = false;
        Host.Step();
    }

    /// <summary>A fighter without a model, so that all that is drawn on it is an effect's.</summary>
    protected static Fighter Bare(HeroDef? hero = null, int side = 0, Vector3 at = default)
    {
        NetServer.Headless = true;
        var fighter = Spawn(hero, side, at);
        NetServer.Headless = false;
        return fighter;
    }

    protected static List<SceneObject> Named(string name) => [.. World.Objects.Where(node => node.Name == name)];

    protected static SceneObject The(string name) => Assert.Single(Named(name));

    protected static Particle[] ParticlesOf(string name) => The(name).Require<ParticleEmitter>().Particles.ToArray();
}
