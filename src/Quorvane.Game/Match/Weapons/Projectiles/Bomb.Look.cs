/*
 * Builds the visible model of a projectile and turns it in flight. MakeLook chooses a builder by
 * shape: some shapes get a ready mesh through MeshLook, the rest are put together from primitives,
 * with details and bomblets as children. On a headless server the builders still return a named
 * node, only without anything to draw. During flight, Advance calls Turn after each step that hits
 * nothing, and Turn picks the motion from the shape.
 */
namespace Quorvane;

// What each shape of projectile looks like and how it turns in the air.
public sealed partial class Bomb
{
    /// <summary>
    /// Two and a half turns a second, or 15 degrees in a step of 1/60 s.
    /// </summary>
    private const float SpinDegreesPerSecond = 900;

    /// <summary>The radius at which the apple and the banana are modelled.</summary>
    private const float FruitRadius = 0.1f;

    private static readonly Vector3 TumbleDegreesPerSecond = new(400, 0, 250);
    private static readonly Color CorkColor = new(0.6f, 0.42f, 0.25f);
    private static readonly Color StingTrailColor = new(1, 0.95f, 0.75f, 0.7f);

    /// <summary>
    /// Degrees spun so far, kept apart from the node because Turn rebuilds the whole rotation of
    /// spinning shapes from their heading.
    /// </summary>
    private float _spin;

    /// <summary>Builds a projectile's look, which has no collider.</summary>
    public static SceneObject MakeLook(BombSpec spec, SceneObject? parent) => spec.shape switch
    {
        BombShape.Sting => StingLook(parent),
        BombShape.Bamboo => MeshLook("Bamboo", parent, "Stick", HeroGear.BambooMesh, 1),
        BombShape.Apple => MeshLook("Apple", parent, "AppleMesh", HedgehogLook.AppleMesh, spec.bombRadius / FruitRadius),
        BombShape.Bone => MeshLook("Bone", parent, "BoneMesh", HeroGear.ThrownBoneMesh, 0.8f),
        BombShape.Banana => BananaLook(spec, parent),
        BombShape.Horseshoe => MeshLook("Horseshoe", parent, "HorseshoeMesh", BullLook.HorseshoeMesh, 1.5f),
        _ => PrimitiveLook(spec, parent),
    };

    /// <summary>
    /// The mesh is passed as a function so that a headless server never asks for it. The scale goes
    /// on the child part, which leaves the returned node's own scale alone.
    /// </summary>
    private static SceneObject MeshLook(string name, SceneObject? parent, string partName, Func<Mesh?> mesh, float scale)
    {
        var look = new SceneObject(name, parent);
        if (!NetServer.Headless) ClayLook.Part(partName, look, mesh(), Vector3.Zero).Node.LocalScale = new Vector3(scale);
        return look;
    }

    /// <summary>
    /// The lambda is there only to hand the spec to Prop. A bombRadius of 0.2 doubles the modelled
    /// size.
    /// </summary>
    private static SceneObject BananaLook(BombSpec spec, SceneObject? parent) =>
        MeshLook("Banana", parent, "BananaMesh", () => HeroGear.Prop(spec), spec.bombRadius / FruitRadius);

    private static SceneObject StingLook(SceneObject? parent)
    {
        var look = MeshLook("Sting", parent, "Needle", HeroGear.NeedleMesh, 2.2f);
        if (!NetServer.Headless) AddTrail(look, seconds: 0.18f, width: 0.1f, StingTrailColor);
        return look;
    }

    private static SceneObject PrimitiveLook(BombSpec spec, SceneObject? parent)
    {
        // A super that is also a cluster is named as a super.
        var name = spec.isSuper ? "SuperBomb" : spec.IsCluster ? "ClusterBomb" : "Bomb";
        if (NetServer.Headless) return new SceneObject(name, parent);

        // Shapes without a case, such as Bag and Stink, start as a plain ball and get their
        // character from AddDetails.
        var (kind, proportions) = spec.shape switch
        {
            BombShape.Nut => (PrimitiveKind.Sphere, new Vector3(1, 1.2f, 1)),
            BombShape.Log => (PrimitiveKind.Cylinder, new Vector3(1, 1.1f, 1)),
            BombShape.Pebble => (PrimitiveKind.Sphere, new Vector3(1.2f, 0.75f, 1)),
            _ => (PrimitiveKind.Sphere, Vector3.One),
        };
        // Proportions are multiplied by the diameter: a Nut with bombRadius 0.25 measures 0.5 by
        // 0.6 by 0.5.
        var look = Shapes.Make(kind, name, parent, Vector3.Zero, proportions * (2 * spec.bombRadius), spec.color);
        AddDetails(look, spec.shape, spec.color);
        // Bomblets show on the shell only when the cluster has a bomblet spec and does not rain
        // from the sky.
        if (spec is { IsCluster: true, rainFromSky: false, bomblet: { } bomblet }) AddBomblets(look, spec.clusterCount, bomblet.color);
        return look;
    }

    /// <summary>
    /// Places and sizes are relative to the body they hang on, so they hold for any bombRadius.
    /// Shapes without a case stay bare.
    /// </summary>
    private static void AddDetails(SceneObject look, BombShape shape, Color color)
    {
        switch (shape)
        {
            case BombShape.Nut:
                Shapes.Make(PrimitiveKind.Sphere, "Cap", look, new(0, 0.38f, 0), new(1.1f, 0.45f, 1.1f), color.Shaded(0.6f));
                break;
            case BombShape.Log:
                // Narrower than the log but slightly longer, so it shows only as a disc at each
                // end.
                Shapes.Make(PrimitiveKind.Cylinder, "Rings", look, Vector3.Zero, new(0.9f, 1.01f, 0.9f), color.Shaded(1.6f));
                break;
            case BombShape.Bag:
                Shapes.Make(PrimitiveKind.Cylinder, "Neck", look, new(0, 0.55f, 0), new(0.35f, 0.15f, 0.35f), color.Shaded(0.6f));
                break;
            case BombShape.Stink:
                Shapes.Make(PrimitiveKind.Cylinder, "Neck", look, new(0, 0.55f, 0), new(0.3f, 0.18f, 0.3f), color.Shaded(0.75f));
                Shapes.Make(PrimitiveKind.Sphere, "Cork", look, new(0, 0.8f, 0), new(0.28f, 0.2f, 0.28f), CorkColor);
                break;
        }
    }

    private static void AddBomblets(SceneObject look, int count, Color color)
    {
        for (var i = 0; i < count; i++)
        {
            // Spaces the bomblets evenly on a ring around the upright axis: four of them sit at
            // headings 0, 90, 180 and 270. A count of zero adds none.
            var place = (Vector3.FromHeading(360f * i / count) * 0.42f).WithY(0.147f);
            Shapes.Make(PrimitiveKind.Sphere, "Bomblet", look, place, new Vector3(0.42f), color);
        }
    }

    private static TrailRenderer AddTrail(SceneObject node, float seconds, float width, Color color) => node.Add(new TrailRenderer
    {
        Lifetime = seconds,
        StartWidth = width,
        EndWidth = 0,
        CapVertices = 2,
        CastsShadows = false,
        Material = Palette.Get(color, transparent: true),
    });

    private void Turn(Vector3 velocity, float dt)
    {
        // Squared, so it stands for a speed of 0.01; anything slower gives no usable direction to
        // look along.
        const float minSpeedSquared = 0.0001f;
        switch (Spec.shape)
        {
            case BombShape.Sting:
                // The needle points along its full velocity, climb and fall included, and keeps
                // its last rotation when almost still.
                if (velocity.LengthSquared() > minSpeedSquared) Node.Rotation = Quaternion.Look(velocity);
                break;
            case BombShape.Bamboo or BombShape.Bone or BombShape.Horseshoe:
                _spin += SpinDegreesPerSecond * dt;
                // Only the flat part of the velocity counts, so these shapes stay level while they
                // spin, however steep the arc.
                var heading = velocity.Flat.LengthSquared() > minSpeedSquared ? Quaternion.Look(velocity.Flat) : Node.Rotation;
                Node.Rotation = heading * Quaternion.Euler(0, _spin, 0);
                break;
            default:
                // Adds this step's turn to the present rotation, so no angle needs storing; a step
                // of 1/60 s adds about 6.7 degrees on x and 4.2 on z.
                Node.LocalRotation *= Quaternion.Euler(TumbleDegreesPerSecond * dt);
                break;
        }
    }
}
