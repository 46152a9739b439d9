/*
 * Marks a stunned fighter or monster with stars that orbit above it. Each For returns the marker
 * its owner already has, or has Create build one under the owner's node, and gives null when
 * headless or without an owner. Show then reads On and switches the stars with it, posing them
 * only while they are visible.
 */
namespace Quorvane;

/// <summary>Three stars that circle over a stunned head. The marker stays on its owner, off in between.</summary>
public sealed class StunFx : AnimatedFx
{
    // Metres above the owner's feet.
    private const float FighterHeight = 2.15f;
    private const float MonsterHeight = 2.3f;

    private const float OrbitRadius = 0.45f;
    private const float OrbitRadiansPerSecond = 5;
    private const float SpinDegreesPerSecond = 200;

    private static readonly Color Yellow = new(1, 0.88f, 0.25f);

    private readonly float _height;
    private readonly SceneObject[] _stars;
    private readonly Fighter? _fighter;
    private readonly Monster? _monster;

    /// <summary>
    /// Callers pass either a fighter or a monster and null for the other, along with the height
    /// that suits the owner.
    /// </summary>
    private StunFx(SceneObject node, float height, Fighter? fighter, Monster? monster)
    {
        (_height, _fighter, _monster) = (height, fighter, monster);
        _stars = [MakeStar(node), MakeStar(node), MakeStar(node)];
    }

    /// <summary>
    /// With neither owner left this is false, so the stars go out.
    /// </summary>
    public bool On => _fighter.Exists() ? _fighter.Stunned : _monster.Exists() && _monster.Stunned;

    public static StunFx? For(Fighter? f)
    {
        if (NetServer.Headless || !f.Exists()) return null;
        if (f.Node.GetInChildren<StunFx>(includeInactive: true) is { } existing) return existing;
        var marker = Create(f.Node, FighterHeight, f, monster: null);
        f.RefreshRenderers();
        return marker;
    }

    public static StunFx? For(Monster? m)
    {
        if (NetServer.Headless || !m.Exists()) return null;
        if (m.Node.GetInChildren<StunFx>(includeInactive: true) is { } existing) return existing;
        return Create(m.Node, MonsterHeight, fighter: null, m);
    }

    protected override void Show()
    {
        var on = On;
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].SetActive(on);
            if (on) PoseStar(i);
        }
    }

    /// <summary>The marker of an owner who is stunned already shows its stars in its first frame.</summary>
    private static StunFx Create(SceneObject parent, float height, Fighter? fighter, Monster? monster)
    {
        var node = new SceneObject("StunFx", parent);
        var marker = node.Add(new StunFx(node, height, fighter, monster));
        marker.Show();
        return marker;
    }

    /// <summary>A flat disc with two crossed bars.</summary>
    private static SceneObject MakeStar(SceneObject parent)
    {
        var star = FxShapes.Glowing(PrimitiveKind.Sphere, "Star", parent, new Vector3(0.2f, 0.2f, 0.07f), Yellow);
        // The bars inherit the star's scale, so they are 1.9 * 0.2 = 0.38 long and 0.45 * 0.2 =
        // 0.09 wide. The star's equal x and y scales keep the turned bars from skewing.
        foreach (var degrees in (ReadOnlySpan<float>)[45, -45])
            FxShapes.Glowing(PrimitiveKind.Cube, "Ray", star, new Vector3(1.9f, 0.45f, 0.8f), Yellow).Turn(0, 0, degrees);
        return star;
    }

    private void PoseStar(int index)
    {
        var star = _stars[index];
        // Three stars stand a third of a circle apart, about 2.09 radians, and go round in 2π / 5,
        // about 1.26 seconds.
        var (sin, cos) = MathF.SinCos(OrbitRadiansPerSecond * _t + MathF.Tau * index / _stars.Length);
        // The index puts each star's bob one radian out of step with the next.
        var bob = 0.06f * MathF.Sin(9 * _t + index);
        star.LocalPosition = new Vector3(OrbitRadius * cos, _height + bob, OrbitRadius * sin);
        if (!Camera.Main.Exists()) return;
        // Facing the camera replaces the whole rotation, so the spin has to follow it and be the
        // full angle since the start, not a step per frame.
        FxShapes.FaceCamera(star);
        star.Turn(0, 0, SpinDegreesPerSecond * _t);
    }
}
