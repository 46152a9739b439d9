using Quorvane.Engine.Physics;

namespace Quorvane;

/// <summary>Anything on the arena that can be broken: a crate, a barrel, a chest, a block of a wall.</summary>
public sealed partial class Destructible : Component
{
    /// <summary>Seconds from a barrel's break to its blast.</summary>
    private const float BlastDelay = 0.12f;

    /// <summary>Whatever falls below this height is gone without a trace.</summary>
    private const float LostHeight = -10;

    /// <summary>Damage shows in this many steps, so that all blocks share a few materials.</summary>
    private const int ShadeSteps = 4;

    private const float DarkestShade = 0.45f;

    public float maxHealth = 40;

    /// <summary>The explosion that the break sets off.</summary>
    public BombSpec? explodeOnDeath;

    public BreakKind kind = BreakKind.Wood;

    /// <summary>Coins that the break scatters.</summary>
    public int coins;

    private float _health;
    private Color _color;
    private Vector3 _home;
    private Renderer? _renderer;

    /// <summary>Raised by every break, just before the object is destroyed.</summary>
    public static event Action<Destructible>? Broken;

    /// <summary>Raised with the health left, never below 0, where the damage is decided.</summary>
    public static event Action<Destructible, float>? HealthChanged;

    public float Health => _health;

    /// <summary>The block's name on the wire; -1 offline.</summary>
    public int NetId { get; private set; } = -1;

    public void Init(float health, Color color)
    {
        maxHealth = _health = health;
        _color = color;
        _home = Node.Position;
        _renderer = Node.Get<Renderer>();
        NetId = NetBlocks.Register(this);
    }

    public void TakeDamage(float amount)
    {
        if (_health <= 0) return;
        _health -= amount;
        HealthChanged?.Invoke(this, MathF.Max(_health, 0));
        ShowHealth(authority: true);
    }

    /// <summary>Takes over the health that the server reports.</summary>
    public void NetSetHealth(float health)
    {
        if (_health <= 0) return;
        _health = health;
        ShowHealth(authority: false);
    }

    /// <summary>Breaks now. Only the authority's break sets off the blast and drops the coins.</summary>
    public void Break(bool authority)
    {
        _health = 0;
        if (authority && explodeOnDeath is not null) DelayedBlast.Schedule(Node.Position, explodeOnDeath, BlastDelay);
        if (authority && coins > 0) CoinField.Instance?.Drop(Node.Position, coins, "сундук");
        if (!_hidden) SpawnDebris();
        Broken?.Invoke(this);
        Node.Destroy();
    }

    protected override void Update(float dt)
    {
        if (_hidden && Clocks.Game >= _hiddenUntil) RestorePredicted();
        if (Node.Position.Y >= LostHeight) return;
        if (ArenaBuilder.Puppets) ComeBack();
        else Vanish();
    }

    protected override void OnDestroy() => NetBlocks.Unregister(this);

    private void ShowHealth(bool authority)
    {
        if (_health <= 0) Break(authority);
        else Shade();
    }

    private void Shade()
    {
        if (!_renderer.Exists()) return;
        var brightness = Scalar.Lerp(DarkestShade, 1, MathF.Ceiling(_health / maxHealth * ShadeSteps) / ShadeSteps);
        if (Node.Get<BlockArt>() is { } art) art.Shade(brightness);
        else _renderer.Material = Palette.Get(Palette.Shade(_color, brightness));
    }

    private void SpawnDebris() => DebrisFx.Spawn(Node.Position, Node.WorldScale, _color);

    /// <summary>Each peer's blocks tumble in their own way. One that a client alone has lost still stops shots on the server.</summary>
    private void ComeBack()
    {
        Node.Position = _home;
        if (Node.Get<RigidBody>() is { } body) body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    private void Vanish()
    {
        if (_health > 0)
        {
            _health = 0;
            HealthChanged?.Invoke(this, 0);
        }

        Node.Destroy();
    }
}
