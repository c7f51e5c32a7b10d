using System.Runtime.CompilerServices;

namespace QZR.Engine;

public sealed partial class SceneObject
{
    // Where the origin is in the world, worked out when first asked for since this object or one above it last moved. A widget's
    // is never kept: its anchor follows the parent's rectangle. One that knows its place has a parent that knows its own, so a
    // move stops at the first object below that does not.
    private Vector3 _worldPosition;
    private bool _isPlaced;

    /// <summary>From the parent's origin or, for a widget, from its anchor.</summary>
    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = Vector3.One;

    /// <summary>Fades everything that this object and those below it draw.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The rectangle of a widget; none for an object of the world.</summary>
    public Rect? Rect
    {
        get;
        set
        {
            field = value;
            value?.Owner = this;
            Moved();
        }
    }

    /// <summary>In the world or, for a widget, on the canvas.</summary>
    public Vector3 Position
    {
        get => IsPlaced ? _worldPosition : Parent?.ToWorld(Offset) ?? Offset;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - AnchorOffset;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down; exact while they are uniform.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!LocalRotation.IsIdentity)
                matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = Offset;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private bool IsPlaced
    {
        get
        {
            if (!_isPlaced && Rect is null && Parent is null or { IsPlaced: true })
            {
                _worldPosition = Parent?.ToWorld(Offset) ?? Offset;
                _isPlaced = true;
            }

            return _isPlaced;
        }
    }

    private Vector3 AnchorOffset => Rect is null ? default : new Vector3(Rect.AnchorPoint, 0);

    private Vector3 Offset => LocalPosition + AnchorOffset;

    public void LookAt(Vector3 point) => Rotation = Rotations.Look(point - Position);

    public Vector3 ToWorld(Vector3 local)
    {
        for (var node = this; node != null; node = node.Parent)
        {
            local *= node.LocalScale;
            if (!node.LocalRotation.IsIdentity)
                local = Vector3.Transform(local, node.LocalRotation);
            local += node.Offset;
        }

        return local;
    }

    public Vector3 ToLocal(Vector3 world)
    {
        var local = (Parent?.ToLocal(world) ?? world) - Offset;
        if (!LocalRotation.IsIdentity)
            local = Vector3.Transform(local, Quaternion.Conjugate(LocalRotation));
        return local / LocalScale;
    }

    // Forgets the place of this object and of all below it that know theirs. Most objects that move know none: the check is inlined.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Moved()
    {
        if (_isPlaced)
            Forget();
    }

    private void Forget()
    {
        _isPlaced = false;
        foreach (var child in _children)
            child.Moved();
    }
}
