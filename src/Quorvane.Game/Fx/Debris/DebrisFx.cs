using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>A tumbling chip of something broken. It bounces off the arena, but the rules never notice it.</summary>
public sealed class DebrisFx : Component
{
    private const int Pieces = 4;
    private const float SizeShare = 0.4f;
    private const float ScatterRadius = 0.25f;
    private const float Mass = 0.2f;
    private const float BurstSpeed = 3;
    private const float ShrinkAfterSeconds = 1.1f;
    private const float SizeLeftPerSecond = 0.02f;
    private const float LifeSeconds = 1.6f;

    private float _time;
    private Vector3 _fullSize;

    /// <summary>Bursts a thing of that size into four chips.</summary>
    public static void Spawn(Vector3 position, Vector3 size, Color color)
    {
        if (NetServer.Headless) return;
        for (var i = 0; i < Pieces; i++)
        {
            var chip = Shapes.Box("Debris", ArenaBuilder.DynamicRoot, Vector3.Zero, size * SizeShare, color, collider: true);
            chip.SetPose(position + Dice.InsideSphere() * ScatterRadius, Dice.Rotation());
            chip.Add(new RigidBody { Mass = Mass }).Velocity = (Dice.InsideSphere() + Vector3.Up) * BurstSpeed;
            chip.Add<DebrisFx>();
        }
    }

    protected override void OnCreate()
    {
        Node.Require<Collider>().HidesFromQueries = true;
        _fullSize = Node.LocalScale;
    }

    /// <summary>The shrink is reckoned from the full size, so that long and short frames end at the same size.</summary>
    protected override void Update(float dt)
    {
        _time += dt;
        if (_time > ShrinkAfterSeconds) Node.LocalScale = _fullSize * MathF.Pow(SizeLeftPerSecond, _time - ShrinkAfterSeconds);
        if (_time > LifeSeconds) Node.Destroy();
    }
}
