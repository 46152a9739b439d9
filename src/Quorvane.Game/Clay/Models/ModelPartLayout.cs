namespace Quorvane;

/// <summary>How one part is stored in a model file.</summary>
[Flags]
internal enum ModelPartLayout : byte
{
    None = 0,
    WideIndices = 1,
    Uvs = 2,

    /// <summary>Positions, normals and texture coordinates in 16 bits a number.</summary>
    Compact = 4,

    Skin = 8,
}
