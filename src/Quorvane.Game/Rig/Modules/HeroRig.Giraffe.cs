using static System.MathF;

namespace Quorvane;

// The giraffe: a neck that sways, swings, shoots out in a head-butt and rises as a periscope.
public sealed partial class HeroRig
{
    private const float GiraffeSwingSeconds = 0.3f;

    // The three phases of a head-butt, in seconds
    private const float ButtOut = 0.14f;
    private const float ButtHold = 0.08f;
    private const float ButtBack = 0.24f;
    private const float ButtSeconds = ButtOut + ButtHold + ButtBack;

    /// <summary>The metres of a head-butt's reach that the head itself covers.</summary>
    private const float ButtHeadLength = 0.35f;

    private const float ShowcaseButtDistance = 4;
    private const float PeriscopeStretch = 1.9f;
    private const float PeriscopePerSecond = 3;
    private const float GogglesDown = 30;

    /// <summary>Degrees by which a neck leans forward at rest. A statue has them modelled in.</summary>
    private const float NeckRestPitch = 6;

    /// <summary>A smaller change of stretch is not worth a mesh upload.</summary>
    private const float NeckStretchStep = 0.002f;

    private float _swingT = LongAgo;
    private float _buttT = LongAgo;
    private float _buttStretch = 1;
    private float _scopeK;
    private MeshRenderer? _neckFilter;
    private Mesh? _neckWork;
    private Vector3[] _neckRest = [];
    private Vector3[] _neckNow = [];
    private float _neckApplied = -1;

    private float NeckLength => statueNeckLength > 0 ? statueNeckLength : shape.neckTop.Y - shape.neckY;

    /// <summary>How many times its length the neck must be for the head to strike that far away.</summary>
    public float ButtStretchFor(float distance) => Max(1, (distance - ButtHeadLength) / Max(0.05f, NeckLength));

    private void GiraffeThrew(BombSpec spec)
    {
        switch (spec.kind)
        {
            case ShotKind.Periscope: ShowAbilityRings(new Color(0.6f, 0.9f, 1, 0.6f), outer: 1.6f, inner: 1.1f, life: 0.45f); break;
            case ShotKind.HeadButt: StartButt(spec); break;
            case ShotKind.HeadSwing: _swingT = 0; break;
        }
    }

    private void StartButt(BombSpec spec)
    {
        var (distance, end) = (ShowcaseButtDistance, Node.Position + Node.Forward * ShowcaseButtDistance);
        if (_fighter.Exists())
        {
            var trace = Giraffe.Trace(_fighter, _fighter.Node.Forward, spec);
            (distance, end) = (trace.distance, trace.end);
        }

        _buttT = 0;
        _buttStretch = ButtStretchFor(distance);
        if (IsRunning) StartRoutine(ButtLanded(end, spec));
    }

    private static IEnumerator<Wait> ButtLanded(Vector3 end, BombSpec spec)
    {
        yield return Wait.Seconds(ButtOut);
        MeleeFx.Ring(end.Flat, 0.4f, spec.explosionRadius, new Color(1, 0.9f, 0.6f, 0.6f), 0.32f);
        MeleeFx.Ring(end.Flat, 0.3f, 0.75f * spec.explosionRadius, spec.color.WithAlpha(0.5f), 0.26f);
        ThirdPersonCamera.Shake(end.Flat, spec.shake);
    }

    private void GiraffePose(float dt, float run, float wAim, bool alive)
    {
        if (!neck.Exists() || !neckMesh.Exists()) return;
        _swingT += dt;
        _buttT += dt;
        _scopeK = Follow(_scopeK, alive && _fighter is { PeriscopeActive: true }, PeriscopePerSecond, dt);
        var scope = Ease(_scopeK);

        var pose = StandingNeck(run, wAim, scope);
        if (alive && _swingT < GiraffeSwingSeconds) pose = SwingingNeck(pose);
        if (alive && _buttT < ButtSeconds) pose = ButtingNeck(pose);
        BendNeck(neck, neckMesh, pose);

        // The goggles' origin is the head's, but they flip down about its centre.
        var flip = Quaternion.Euler(GogglesDown * scope, 0, 0);
        var hinge = shape.head - shape.HeadOrigin;
        goggles?.SetLocalPose(hinge - flip * hinge, flip);
    }

    private NeckPose StandingNeck(float run, float wAim, float scope)
    {
        var pitch = NeckRestPitch + run * (12 + 5 * Sin(2 * _phase)) + 3 * (1 - run) * Wave(1.3f) - 30 * wAim;
        return new(
            Pitch: Scalar.Lerp(pitch, 2 * Wave(1.1f), scope),
            Yaw: 4 * (1 - run) * Wave(0.7f),
            Stretch: Scalar.Lerp(1, PeriscopeStretch, scope),
            HeadPitch: -8 * wAim,
            HeadYaw: 40 * scope * Wave(1.5f));
    }

    private NeckPose SwingingNeck(NeckPose from)
    {
        var reach = Arch(_swingT, GiraffeSwingSeconds);
        var yaw = 70 - 140 * Smooth(0, GiraffeSwingSeconds, _swingT);
        return new(Scalar.Lerp(from.Pitch, 68, 2.5f * reach), yaw, Scalar.Lerp(from.Stretch, 1.9f, reach), 18 * reach, 0.3f * yaw);
    }

    private NeckPose ButtingNeck(NeckPose from)
    {
        var reach = Swell(_buttT, full: ButtOut, fadeFrom: ButtOut + ButtHold, gone: ButtSeconds);
        var lowered = Scalar.Clamp01(_buttT < ButtOut ? _buttT / 0.07f : (ButtSeconds - _buttT) / 0.144f);
        return new(Scalar.Lerp(from.Pitch, 90, Ease(lowered)), Yaw: 0, Scalar.Lerp(1, _buttStretch, reach), 20 * lowered, HeadYaw: 0);
    }

    private void BendNeck(SceneObject joint, SceneObject mesh, NeckPose pose)
    {
        if (statueNeckLength > 0)
        {
            joint.Rotation = Node.Rotation * Quaternion.Euler(pose.Pitch - NeckRestPitch, pose.Yaw, 0) * statueNeckRest;
            mesh.LocalScale = new Vector3(1, pose.Stretch, 1);
        }
        else
        {
            joint.Rotation = Node.Rotation * Quaternion.Euler(pose.Pitch, pose.Yaw, 0);
            StretchNeck(pose.Stretch);
        }

        head.LocalPosition = new Vector3(0, pose.Stretch * NeckLength, 0);
        head.Rotation = Node.Rotation * Quaternion.Euler(pose.HeadPitch, pose.HeadYaw + 0.5f * pose.Yaw, 0) * head.LocalRotation;
    }

    /// <summary>Stretches a copy of the shared mesh, and only its shaft: scaling would draw the rounded ends out too.</summary>
    private void StretchNeck(float stretch)
    {
        _neckFilter ??= neckMesh?.Get<MeshRenderer>();
        if (_neckFilter?.Mesh is not { VertexCount: > 0 } mesh) return;
        if (mesh != _neckWork) _neckFilter.Mesh = mesh = CopyNeckMesh(mesh);
        if (Abs(stretch - _neckApplied) < NeckStretchStep) return;

        _neckApplied = stretch;
        var length = NeckLength;
        for (var i = 0; i < _neckRest.Length; i++)
            _neckNow[i] = _neckRest[i] + Vector3.Up * ((stretch - 1) * Scalar.Clamp(_neckRest[i].Y, 0, length));
        mesh.Positions = _neckNow;
    }

    private Mesh CopyNeckMesh(Mesh source)
    {
        DropNeckMesh();
        _neckRest = source.Positions.ToArray();
        _neckNow = new Vector3[_neckRest.Length];
        _neckApplied = -1;
        return _neckWork = source.Copy(source.Name + ".stretch");
    }

    private void DropNeckMesh()
    {
        _neckWork?.Destroy();
        _neckWork = null;
    }

    /// <summary>Degrees in the model's space, and the neck's length as a multiple of its own.</summary>
    private readonly record struct NeckPose(float Pitch, float Yaw, float Stretch, float HeadPitch, float HeadYaw);
}
