namespace Quorvane;

/// <summary>A status shown as bubbles that spiral up inside a faint aura. It stays on the fighter, off in between.</summary>
public abstract class BubblingFx : AnimatedFx
{
    private protected readonly Fighter _fighter;

    private readonly Look _look;
    private readonly SceneObject[] _bubbles;
    private readonly SceneObject _aura;

    private protected BubblingFx(SceneObject node, Fighter fighter, Look look)
    {
        (_fighter, _look) = (fighter, look);
        _bubbles = new SceneObject[look.Count];
        for (var i = 0; i < _bubbles.Length; i++)
            _bubbles[i] = FxShapes.Glowing(PrimitiveKind.Sphere, look.BubbleName, node, new Vector3(0.2f), look.BubbleColor);
        _aura = FxShapes.Glowing(PrimitiveKind.Capsule, look.AuraName, node, Vector3.One, look.AuraColor, new Vector3(0, 0.95f, 0));
    }

    /// <summary>Whether the fighter has the status now.</summary>
    protected abstract bool HasStatus { get; }

    /// <summary>The marker of that kind which the fighter has, or a new one that hides and shows with it.</summary>
    private protected static T? On<T>(Fighter fighter, Func<SceneObject, Fighter, T> build) where T : BubblingFx
    {
        if (NetServer.Headless) return null;
        if (fighter.Node.GetInChildren<T>(includeInactive: true) is { } existing) return existing;

        var node = new SceneObject(typeof(T).Name, fighter.Node);
        var marker = node.Add(build(node, fighter));
        marker.Show();
        fighter.RefreshRenderers();
        return marker;
    }

    protected override void Show()
    {
        var on = _fighter.Exists() && _fighter.IsAlive && HasStatus;
        _aura.SetActive(on);
        foreach (var bubble in _bubbles) bubble.SetActive(on);
        if (!on) return;

        var pulse = 1 + _look.Pulse.Share * MathF.Sin(_look.Pulse.Rate * _t);
        _aura.LocalScale = new Vector3(_look.AuraWidth, 1, _look.AuraWidth) * pulse;
        for (var i = 0; i < _bubbles.Length; i++) PoseBubble(i);
    }

    private void PoseBubble(int index)
    {
        var risen = Scalar.Fract(_look.Rise.PerSecond * _t + (float)index / _bubbles.Length);
        var (sin, cos) = MathF.SinCos(_look.Spiral.Spacing * index + _look.Spiral.Rate * _t);
        var height = _look.Rise.From + _look.Rise.By * risen;
        _bubbles[index].LocalPosition = new Vector3(_look.Spiral.Radius * sin, height, _look.Spiral.Radius * cos);
        _bubbles[index].LocalScale = new Vector3(_look.Size.Least + _look.Size.Swell * float.SinPi(risen));
    }

    /// <summary>Lengths are metres, angles radians and rates radians a second.</summary>
    private protected sealed record Look(
        string BubbleName,
        int Count,
        Color BubbleColor,
        (float From, float By, float PerSecond) Rise,
        (float Radius, float Spacing, float Rate) Spiral,
        (float Least, float Swell) Size,
        string AuraName,
        Color AuraColor,
        float AuraWidth,
        (float Share, float Rate) Pulse);
}
