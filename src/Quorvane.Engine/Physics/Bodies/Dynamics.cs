/*
 * Each fixed step wakes bodies touched by colliders that moved or vanished, lets gravity act on
 * those in Moving, gathers and solves their contacts, moves the bodies and puts calm islands to
 * sleep. Contacts outlast the step in ContactsByPair, so that their impulses can start the next
 * one. Links names bodies by their place in Moving, so from the first Begin to the end of a step
 * that list may only grow. Between steps, Interpolate shows the poses in between.
 */
namespace Quorvane.Engine.Physics;

/// <summary>Steps the rigid bodies that are awake, and decides which are. Bodies that touch form an island, which sleeps as one.</summary>
internal static partial class Dynamics
{
    private const int VelocityPasses = 12;
    private const int OverlapPasses = 4;

    /// <summary>Solids this close hold each other up, and wake each other.</summary>
    private const float TouchDistance = 2.5f * Contact.RestGap;

    private static readonly List<RigidBody> Moving = new(128);
    private static readonly List<Contact> Contacts = new(256);
    private static readonly Dictionary<(int, int), Contact> ContactsByPair = new(256);
    private static readonly Stack<Contact> SpareContacts = new(256);
    private static long _step;

    static Dynamics()
    {
        FrameLoop.Add(FramePhase.PhysicsStep, static () => Step(Clocks.FixedDelta));
        FrameLoop.Add(FramePhase.BeforeUpdate, Interpolate);
        World.Cleared += Clear;
    }

    public static void Enlist(RigidBody body)
    {
        // The flag outlasts falling asleep until DropStopped clears it, so a body woken before
        // then keeps its one place in the list.
        if (body.IsEnlisted) return;
        body.IsEnlisted = true;
        Moving.Add(body);
    }

    private static void Step(float dt)
    {
        _step++;
        // Comes before DropStopped, so that a listed sleeper woken here keeps its place, and
        // before the first Begin, so that it is stepped with the rest.
        WakeDisturbed();
        DropStopped();
        Contacts.Clear();
        Links.Clear();
        for (var i = 0; i < Moving.Count; i++) Begin(i, dt);

        // By index: sleepers that are touched join the list, and wake their own neighbours in turn.
        for (var i = 0; i < Moving.Count; i++) FindContacts(Moving[i], dt);
        RecycleLostContacts();
        Solve();
        foreach (var body in Moving) body.EndStep(dt);
        SleepCalmIslands();
    }

    private static void Interpolate()
    {
        foreach (var body in Moving)
            if (body.IsMoving) body.Interpolate(Clocks.FixedProgress);
    }

    private static void Clear()
    {
        Disturbances.Clear();
        DropStopped();
    }

    private static void DropStopped()
    {
        foreach (var body in Moving) body.IsEnlisted = body.IsMoving;
        Moving.RemoveAll(static body => !body.IsEnlisted);
    }

    private static void Begin(int index, float dt)
    {
        Moving[index].Index = index;
        Moving[index].BeginStep(dt);
    }

    private static void FindContacts(RigidBody body, float dt)
    {
        if (body.Collider is not { IsRunning: true, IsTrigger: false } own) return;

        // Of two bodies that close in on each other, the faster looks far enough for both.
        foreach (var other in BroadPhase.Gather(own.Bounds.Grown(TouchDistance + 2 * body.TopSpeed * dt), includeTriggers: false))
        {
            if (other.Body == body || other.Ignores(own)) continue;
            var contact = ContactOf(own, other);
            // Both bodies of a pair may gather each other; the first to do so deals with it for
            // this step.
            if (contact.SeenInStep == _step) continue;
            contact.SeenInStep = _step;
            if (TryPrepare(contact, body, own, other, dt)) Contacts.Add(contact);
            else contact.Forget();
        }
    }

    private static Contact ContactOf(Collider a, Collider b)
    {
        var pair = (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));
        if (ContactsByPair.TryGetValue(pair, out var known)) return known;
        return ContactsByPair[pair] = SpareContacts.TryPop(out var spare) ? spare : new Contact();
    }

    private static bool TryPrepare(Contact contact, RigidBody body, Collider own, Collider other, float dt)
    {
        var partner = other.Body is { IsLoose: true } loose ? loose : null;
        // With dt 0.02 and speeds of 10 and 5, the margin is 0.025 + 15 * 0.02 = 0.325 metres; the
        // faster body's search reaches 0.425.
        var margin = TouchDistance + (body.TopSpeed + (partner?.TopSpeed ?? 0)) * dt;
        if (!Manifold.TryFind(own.Solid, other.Solid, margin, out var manifold)) return false;

        if (partner is not null && Meet(body.Motion, partner.Motion, manifold, dt))
        {
            if (partner.IsSleeping)
            {
                partner.Wake();
                // Wake has just put the body last in Moving, as DropStopped left no sleeper
                // enlisted. The link and the contact below need its index and mass.
                Begin(Moving.Count - 1, dt);
            }

            Links.Add((body.Index, partner.Index));
        }

        // A sleeper that will not be met in this step gets no contact, since impulses would move a
        // body that is not being stepped.
        if (partner is { IsSleeping: true }) return false;
        var rolls = !own.Solid.IsBox || (partner is not null && !other.Solid.IsBox);

        // Only scenery holds a body off to the full gap: crates placed edge to edge stay so, and feet do not press them into the ground.
        var keptGap = partner is null && other is not CharacterBody ? Contact.RestGap : 0;
        contact.Prepare(body.Motion, partner?.Motion ?? Motion.Immovable, manifold, keptGap, rolls, dt);
        return true;
    }

    /// <summary>Whether two bodies touch, or will by the end of the step.</summary>
    private static bool Meet(Motion a, Motion b, in Manifold manifold, float dt)
    {
        // With dt 0.02, a gap of 0.1 closing at 5 metres per second shrinks to 0, within 0.025, so
        // the bodies meet; at 3 it is still 0.04. Moving apart counts as standing still.
        for (var i = 0; i < manifold.Count; i++)
        {
            var (position, distance) = manifold.Points[i];
            var parting = Vector3.Dot(a.VelocityAt(position) - b.VelocityAt(position), manifold.Normal);
            if (distance + MathF.Min(0, parting) * dt <= TouchDistance) return true;
        }

        return false;
    }

    private static void RecycleLostContacts()
    {
        // A .NET dictionary allows Remove while it is enumerated. Forget empties the contact, so
        // the next pair to take it inherits no impulses.
        foreach (var (pair, contact) in ContactsByPair)
        {
            if (contact.SeenInStep == _step) continue;
            ContactsByPair.Remove(pair);
            contact.Forget();
            SpareContacts.Push(contact);
        }
    }

    private static void Solve()
    {
        var isAnyOverlapping = false;
        foreach (var contact in Contacts)
        {
            contact.WarmStart();
            isAnyOverlapping |= contact.IsOverlapping;
        }

        // Passes 0 and 1 solve every contact, as StirredInPass starts at 0; later ones skip those
        // whose bodies have settled.
        for (var pass = 0; pass < VelocityPasses; pass++)
            foreach (var contact in Contacts) contact.SolveVelocity(pass);
        // A single overlap sends all contacts through, so that mending it does not press a body
        // into its other neighbours.
        for (var pass = 0; pass < OverlapPasses && isAnyOverlapping; pass++)
            foreach (var contact in Contacts) contact.SolveOverlap();
    }
}
