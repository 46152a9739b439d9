namespace Quorvane.Engine.Graphics;

/// <summary>Works out what one camera draws, and in which order, without a device: culling, sorting and batching.</summary>
public sealed class ScenePlan(int shadowMapSize, float shadowDistance)
{
    /// <summary>Something smaller than this share of its distance would cast a shadow of a few pixels, and casts none.</summary>
    private const float SmallestCaster = 0.016f;

    /// <summary>Ground and backdrops of this size go last in their queue, when much of them is already hidden.</summary>
    private const float BackdropMetres = 20;

    private const int LastQueue = 8191;

    private readonly Frustum _view = new();
    private readonly Frustum _shadowedView = new();
    private Matrix4x4 _worldToSun;
    private Bounds _castersFromSun;

    public DrawList Visible { get; } = new(isDepthOnly: false);

    public DrawList Casters { get; } = new(isDepthOnly: true);

    /// <summary>Meaningful only when there are casters.</summary>
    public ShadowProjection Shadow { get; private set; }

    /// <summary>The sun that shines on this picture, if any.</summary>
    public SunLight? Sun { get; private set; }

    public void Build(Camera camera)
    {
        Sun = Lighting.Sun.Exists() && Lighting.Sun.IsRunning ? Lighting.Sun : null;
        var sunlight = Sun is { ShadowStrength: > 0 } ? Sun.Node.Forward : (Vector3?)null;
        if (Sun is not null) _worldToSun = Matrix4x4.CreateFromQuaternion(Sun.Node.Rotation.Inverted);
        _view.Set(camera, camera.Far);
        _shadowedView.Set(camera, MathF.Min(camera.Far, shadowDistance));

        Visible.Clear();
        Casters.Clear();
        var renderers = Renderer.Running;
        for (var i = 0; i < renderers.Count; i++) Consider(renderers[i], camera, sunlight);
        Visible.SortAndMerge();
        Casters.SortAndMerge();
        if (Casters.Count > 0) FitShadow();
    }

    private void Consider(Renderer renderer, Camera camera, Vector3? sunlight)
    {
        var material = renderer.Material;
        if (!material.Exists() || (camera.LayerMask & (1 << renderer.Layer)) == 0) return;

        var bounds = renderer.Bounds;
        var size = bounds.Size.Length();
        if (!float.IsFinite(size)) return;
        var distance = Vector3.Distance(bounds.Center, camera.Node.Position);
        ref readonly var surface = ref material.Surface;
        var isVisible = _view.MayContain(bounds);
        var casts = sunlight is { } direction && renderer.CastsShadows && surface.Style.WritesDepth
            && size > distance * SmallestCaster && _shadowedView.MayContainSwept(bounds, direction);
        if (!(isVisible || casts) || renderer.MeshFor(camera, out var toWorld) is not { TriangleCount: > 0 } mesh) return;

        var instance = new Instance(AffineRows.Of(toWorld), surface.LinearColor);
        var skin = renderer is SkinnedRenderer { IsSkinned: true } skinned ? skinned : null;
        var batch = new Batch(mesh, material, skin, instance.ToWorld.Mirrors, renderer.ReceivesShadows);
        var sortDistance = MathF.Max(distance - renderer.SortBias, 0);
        if (isVisible) Visible.Add(surface.Style.Blends ? BlendedKey(batch, sortDistance) : OpaqueKey(batch, size), batch, instance);
        if (casts) AddCaster(batch, instance, bounds);
    }

    private void AddCaster(in Batch batch, in Instance instance, Bounds bounds)
    {
        var fromSun = bounds.Transformed(_worldToSun);
        _castersFromSun = Casters.Count == 0 ? fromSun : _castersFromSun.Including(fromSun);
        Casters.Add((batch.Skin is null ? 0 : 1UL << 63) | MeshKey(batch), batch, instance);
    }

    /// <summary>The map covers what is both in view and behind a caster; in depth it spans all the casters.</summary>
    private void FitShadow()
    {
        Span<Vector3> corners = stackalloc Vector3[_shadowedView.Corners.Length];
        for (var i = 0; i < corners.Length; i++) corners[i] = _worldToSun.MapPoint(_shadowedView.Corners[i]);
        var view = Bounds.Of(corners);
        var (min, max) = _castersFromSun;
        var covered = new Bounds(view.ClosestPoint(min).WithZ(min.Z), view.ClosestPoint(max).WithZ(max.Z));
        Shadow = ShadowProjection.Around(covered, _worldToSun, shadowMapSize);
    }

    // A key's bits, from the top: 13 of queue, 1 for blending, and 50 that order the queue's opaque or blended things.
    private static ulong QueueKey(in Batch batch) => (ulong)Scalar.Clamp(batch.Material.Queue, 0, LastQueue) << 51;

    private static ulong OpaqueKey(in Batch batch, float size) =>
        QueueKey(batch) | (size > BackdropMetres ? 1UL << 49 : 0)
        | ((ulong)(batch.Material.Surface.StyleHash & 0x1FFFFF) << 28) | MeshKey(batch);

    /// <summary>The bits of a positive float rise with its value; equal distances keep the order in which they came.</summary>
    private ulong BlendedKey(in Batch batch, float distance) =>
        QueueKey(batch) | (1UL << 50)
        | ((ulong)(int.MaxValue - BitConverter.SingleToInt32Bits(distance)) << 19) | ((uint)Visible.Count & 0x7FFFF);

    private static ulong MeshKey(in Batch batch) =>
        ((ulong)(batch.Mesh.Serial & 0x3FFFFFF) << 2) | (batch.IsMirrored ? 2UL : 0) | (batch.ReceivesShadows ? 1UL : 0);
}
