namespace Quorvane.Engine.Physics;

/// <summary>
/// An upright capsule that goes where it is told as far as the world lets it: it slides along walls, walks up slopes and low steps,
/// and never passes through anything, however long the move. It has no gravity of its own.
/// </summary>
public sealed partial class CharacterBody : CapsuleCollider
{
    private const float MinMove = 1e-5f;

    private readonly List<Collider> _ignored = [];
    private readonly List<CharacterContact> _contacts = [];

    /// <summary>Raised at the end of a move for everything that the move ran into, the ground included.</summary>
    public event Action<CharacterContact>? Touched;

    /// <summary>The highest ledge that it walks onto.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The room kept between the capsule and walls. The feet stand right on the ground.</summary>
    public float SkinWidth { get; set; } = 0.05f;

    /// <summary>Whether the last move ended on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The speed that the last move really made. It keeps its value while game time stands still.</summary>
    public Vector3 Velocity { get; private set; }

    private protected override Vector3 Axis => Vector3.Up;

    /// <summary>Lets the character pass through a collider, or makes that collider solid for it again.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        _ignored.RemoveAll(static collider => collider.IsDestroyed);
        _ignored.Remove(other);
        if (ignore) _ignored.Add(other);
    }

    /// <summary>Moves by a step in world space. A disabled character, or a step that is not a number, does not move.</summary>
    public void Move(Vector3 step)
    {
        if (!IsRunning || !step.AllFinite) return;
        if (Clocks.Delta == 0 && step == Vector3.Zero) return;

        _contacts.Clear();
        var moved = Travel(step);
        if (moved.LengthSquared() > MinMove * MinMove) Node.Position += moved;
        if (Clocks.Delta > 0) Velocity = moved / Clocks.Delta;

        // By index: a handler may move the character again.
        for (var i = 0; i < _contacts.Count; i++) Touched?.Invoke(_contacts[i]);
    }

    /// <summary>The body may linger in query buffers, and its listeners would with it.</summary>
    protected override void OnDestroy() => Touched = null;

    internal override bool Ignores(Collider other) => _ignored.Count > 0 && _ignored.Contains(other);

    private void Report(in CastHit hit, Vector3 direction)
    {
        foreach (var contact in _contacts)
            if (contact.Collider == hit.Collider && contact.MoveDirection == direction) return;
        _contacts.Add(new CharacterContact(hit.Collider, hit.Point, hit.Normal, direction));
    }
}
