namespace Quorvane;

// A panda's mill catches a bomb and sends it homing back at its thrower.
public sealed partial class Bomb
{
    /// <summary>Seconds for which a reflected bomb cannot be caught again.</summary>
    public const float RecatchDelay = 0.2f;

    public const int MaxReflections = 4;

    /// <summary>Seconds that a caught copy waits for the server's reflection.</summary>
    public const float HoldSeconds = 1;

    private static readonly Color ReflectTrailColor = new(0.55f, 1, 0.45f, 0.75f);

    private TrailRenderer? _reflectTrail;
    private float _heldAt;

    /// <summary>A real bomb was turned back.</summary>
    public static event Action<Bomb>? Reflected;

    public bool Homing { get; private set; }

    public Fighter? HomingTarget { get; private set; }

    /// <summary>A copy that hangs where a panda caught it until the server says where it goes.</summary>
    public bool Held { get; private set; }

    public int Reflections { get; set; }

    public bool CanBeCaught => Reflections == 0 || (_arcTime > RecatchDelay && Reflections < MaxReflections);

    /// <summary>Replays the server's reflection on a copy.</summary>
    public void ApplyReflect(Fighter? panda, Fighter? target, Vector3 position, Vector3 velocity)
    {
        if (!_exploded) StartHoming(panda, target, position, velocity);
    }

    private void Reflect(Fighter panda, Vector3 point, Vector3 incoming)
    {
        if (VisualOnly)
        {
            Held = true;
            _heldAt = Clocks.Game;
            Node.Position = Position = point;
            return;
        }

        var target = Owner.Exists() && Owner.IsAlive && panda.IsEnemy(Owner) ? Owner : null;
        StartHoming(panda, target, point, PandaRules.FirstVelocity(point, incoming, target));
        Reflected?.Invoke(this);
    }

    private void WaitForReflection()
    {
        if (Clocks.Game - _heldAt > HoldSeconds) VisualImpact(Position);
    }

    private void StartHoming(Fighter? panda, Fighter? target, Vector3 position, Vector3 velocity)
    {
        Owner = panda;
        HomingTarget = target;
        Homing = target.Exists();
        ChargesSuper = Held = false;
        Reflections++;
        BeginArc(position, velocity, Node.Position);
        if (NetServer.Headless) return;

        Panda.PlaySnap(position);
        var width = MathF.Max(0.12f, 1.2f * Spec.bombRadius);
        _reflectTrail ??= AddTrail(new SceneObject("ReflectTrail", Node), seconds: 0.25f, width, ReflectTrailColor);
    }

    private void Home(float dt)
    {
        if (!HomingTarget.Exists() || !HomingTarget.IsAlive)
        {
            HomingTarget = null;
            Homing = false;
            BeginArc(Position, Velocity, Position);
            return;
        }

        _arcTime += dt;
        Velocity = PandaRules.Steer(Velocity, Position, PandaRules.AimPoint(HomingTarget), dt);
        Advance(Position + Velocity * dt, Velocity, _arcTime, PandaRules.ReflectSeconds, dt);
    }
}
