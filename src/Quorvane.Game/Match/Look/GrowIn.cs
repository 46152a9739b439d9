namespace Quorvane;

/// <summary>Pops its object up from a speck to full size, then removes itself.</summary>
public sealed class GrowIn : Component
{
    private const float Seconds = 0.35f;
    private const float StartShare = 0.05f;
    private const float Swell = 0.15f;

    private Vector3 _scale;
    private float _t;

    /// <summary>Sets an object's full size, also while it is still growing in.</summary>
    public static void Resize(SceneObject node, Vector3 scale)
    {
        if (node.Get<GrowIn>() is { _t: < 1 } growing) growing._scale = scale;
        else node.LocalScale = scale;
    }

    protected override void OnCreate()
    {
        _scale = Node.LocalScale;
        Node.LocalScale = _scale * StartShare;
    }

    protected override void Update(float dt)
    {
        _t += dt / Seconds;
        Node.LocalScale = _t < 1 ? _scale * MathF.Max(StartShare, _t * (1 + Swell * MathF.Sin(MathF.PI * _t))) : _scale;
        if (_t >= 1) Destroy();
    }
}
