namespace Quorvane.Engine.Scene;

public partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world;
    private Quaternion _worldRotation;

    // While an object is stale, so is everything below it; that lets repeated writes stop early.
    private bool _isStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;

            // Rotations that are multiplied frame after frame would drift off unit length.
            _localRotation = value.LengthSquared() > 1e-12f ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkMoved();
        }
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    /// <summary>The rotation in the world. Under a mirrored parent, local turns show mirrored.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (_isStale) Recompute();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Mirror(Parent.Rotation.Inverted * value, Parent.AxisSigns);
    }

    /// <summary>The scale along the object's own axes as the world sees it; only approximate under shear.</summary>
    public Vector3 WorldScale
    {
        get
        {
            if (Parent is null) return _localScale;
            ref readonly var world = ref WorldMatrix;
            return new Vector3(world.X.Length(), world.Y.Length(), world.Z.Length()) * AxisSigns;
        }
    }

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>From the object's space to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_isStale) Recompute();
            return ref _world;
        }
    }

    /// <summary>−1 for each axis that the object and its ancestors together mirror, else 1.</summary>
    private Vector3 AxisSigns
    {
        get
        {
            if (_isStale) Recompute();
            return field;
        }
        set;
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        LocalPosition = position;
        LocalRotation = rotation;
    }

    /// <summary>Turns about the object's own axes, by Euler angles in degrees.</summary>
    public void Turn(float x, float y, float z) => LocalRotation *= Quaternion.Euler(x, y, z);

    public Vector3 PointToWorld(Vector3 local) => WorldMatrix.MapPoint(local);

    public Vector3 PointToLocal(Vector3 world) => WorldMatrix.Inverted.MapPoint(world);

    /// <summary>Only rotates.</summary>
    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 world) => Rotation.Inverted * world;

    private static Quaternion Mirror(Quaternion turn, Vector3 signs) =>
        new(turn.X * signs.Y * signs.Z, turn.Y * signs.X * signs.Z, turn.Z * signs.X * signs.Y, turn.W);

    private void Recompute()
    {
        _world = Matrix4x4.Compose(_localPosition, _localRotation, _localScale);
        _worldRotation = _localRotation;
        var signs = Vector3.CopySign(Vector3.One, _localScale);
        if (Parent is { } parent)
        {
            _world *= parent.WorldMatrix;
            _worldRotation = parent._worldRotation * Mirror(_localRotation, parent.AxisSigns);
            signs *= parent.AxisSigns;
        }

        AxisSigns = signs;
        _isStale = false;
    }

    private void MarkMoved()
    {
        if (_isStale) return;
        _isStale = true;
        foreach (var component in _components) component.OnMoved();
        foreach (var child in _children) child.MarkMoved();
    }

    private void RestoreWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        LocalScale = Vector3.One;
        var inherited = WorldScale;
        LocalScale = Vector3.ConditionalSelect(Vector3.Equals(inherited, Vector3.Zero), scale, scale / inherited);
    }
}
