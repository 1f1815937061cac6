namespace Engine;

/// <summary>An object's pose: x right, y up, smaller z nearer; angles in degrees, counter-clockwise, read back in [0, 360).</summary>
public sealed partial class Transform : Component
{
    [Copied]
    private Vector3 _localPosition;

    [Copied]
    private Quaternion _localRotation = Quaternion.Identity;

    // Kept beside the rotation so that an angle reads back exactly as it was written.
    [Copied]
    private Vector3 _localAngles;

    [Copied]
    private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _toWorld;
    private bool _stale = true;
    private int _version;

    internal Transform() { }

    public Vector3 LocalPosition
    {
        get => Read(_localPosition);
        set => Write(ref _localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => Read(_localScale);
        set => Write(ref _localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => Read(_localRotation);
        set
        {
            Write(ref _localRotation, value);
            _localAngles = value.Angles;
        }
    }

    public Vector3 LocalAngles
    {
        get => Read(_localAngles);
        set
        {
            Write(ref _localRotation, Quaternion.FromAngles(value));
            _localAngles = new(Maths.WrapAngle(value.X), Maths.WrapAngle(value.Y), Maths.WrapAngle(value.Z));
        }
    }

    /// <summary>The turn about z, the one that a flat picture shows.</summary>
    public float LocalAngle
    {
        get => LocalAngles.Z;
        set => LocalAngles = _localAngles with { Z = value };
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : ToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => ParentIsTurned ? Rotation.Angles : LocalAngles;
        set
        {
            if (ParentIsTurned)
                Rotation = Quaternion.FromAngles(value);
            else
                LocalAngles = value;
        }
    }

    public float Angle
    {
        get => Angles.Z;
        set => Angles = Angles with { Z = value };
    }

    /// <summary>The product of all scales from the root down; exact unless an unevenly scaled parent has a turned child.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right
    {
        get => DirectionToWorld(Vector3.UnitX);
        set => Rotation = Quaternion.Between(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => DirectionToWorld(Vector3.UnitY);
        set => Rotation = Quaternion.Between(Vector3.UnitY, value);
    }

    public Vector3 Forward => DirectionToWorld(Vector3.UnitZ);

    public Matrix4x4 ToWorld
    {
        get
        {
            Refresh();
            return _toWorld;
        }
    }

    /// <summary>Differs whenever the world pose may have changed: lets a cache tell that it is still good.</summary>
    public int PoseVersion
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    private bool ParentIsTurned => Parent is { Rotation.IsIdentity: false };

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, ToWorld);

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 PointToLocal(Vector3 point)
    {
        var offset = (Parent?.PointToLocal(point) ?? point) - LocalPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Conjugate(_localRotation)), _localScale);
    }

    public Vector3 DirectionToWorld(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 DirectionToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(
            scale.X == 0 ? 0 : value.X / scale.X,
            scale.Y == 0 ? 0 : value.Y / scale.Y,
            scale.Z == 0 ? 0 : value.Z / scale.Z
        );

    private T Read<T>(T value)
    {
        ThrowIfDestroyed();
        return value;
    }

    private void Write<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        ThrowIfDestroyed();
        if (slot.Equals(value))
            return;
        slot = value;
        MarkStale();
    }

    // Below a stale transform everything is stale already, so the walk can stop there.
    private void MarkStale()
    {
        if (_stale)
            return;
        _stale = true;
        foreach (var child in _children)
            child.MarkStale();
    }

    private void Refresh()
    {
        ThrowIfDestroyed();
        if (!_stale)
            return;
        var local = Matrix4x4.CreateScale(_localScale);
        if (!_localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _toWorld = Parent is null ? local : local * Parent.ToWorld;
        _stale = false;
        _version++;
    }
}
