namespace Quorvane.Engine.Graphics;

/// <summary>Data that renderers share: a mesh, a material, a texture. Whoever makes one destroys it; a device frees its copy then.</summary>
public abstract class Asset : Destroyable
{
    private static readonly Dictionary<Type, int> LiveCounts = [];
    private static int _made;

    protected Asset(string name)
    {
        Name = name;
        Count(+1);
    }

    public static event Action<Asset>? Destroyed;

    public string Name { get; set; }

    /// <summary>Its place in the order of making: something to sort by that is the same in every run.</summary>
    internal int Serial { get; } = ++_made;

    /// <summary>How many were made and not destroyed: what a leak check watches.</summary>
    public static int LiveCount<T>() where T : Asset => LiveCounts.GetValueOrDefault(typeof(T));

    public override string ToString() => Name;

    private protected sealed override void TearDown()
    {
        Count(-1);
        Destroyed?.Invoke(this);
    }

    private void Count(int change) => LiveCounts[GetType()] = LiveCounts.GetValueOrDefault(GetType()) + change;
}
