namespace Quorvane;

/// <summary>Makes a tree or rock beyond the fence see-through while it stands between the camera and the player.</summary>
public sealed class DecorLook : SeeThroughLook
{
    /// <summary>Fainter than a bush: the line of sight crosses several layers of a crown, and often several trees.</summary>
    protected override float FadedAlpha => 0.2f;

    protected override void OnStart() => Watch(Node.Require<Renderer>().Bounds);
}
