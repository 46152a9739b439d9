namespace Quorvane;

/// <summary>An effect that draws itself from its age every frame, and takes the materials that it made with it when it goes.</summary>
public abstract class AnimatedFx : Component
{
    /// <summary>Seconds since the effect began.</summary>
    private protected float _t;

    private readonly List<Material> _ownMaterials = [];

    /// <summary>Poses and paints the pieces as they are at this age.</summary>
    protected abstract void Show();

    protected override void Update(float dt)
    {
        _t += dt;
        Show();
    }

    protected override void OnDestroy()
    {
        foreach (var material in _ownMaterials) material.DestroyNow();
    }

    /// <summary>A see-through material to fade in place. Asking the palette for every alpha on the way would fill it for good.</summary>
    protected Material OwnMaterial(Color color) => Own(Palette.Unique(color, transparent: true));

    protected Material Own(Material material)
    {
        _ownMaterials.Add(material);
        return material;
    }

    /// <summary>How far along a stretch of its life the effect is: 0 before it, 1 after it.</summary>
    protected float Phase(float start, float seconds) => Scalar.Clamp01((_t - start) / seconds);
}
