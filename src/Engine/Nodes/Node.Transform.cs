using System.Numerics;

namespace Engine;

/// <summary>The rectangle transform: anchors, pivot, anchored position, size delta, scale, rotation.</summary>
public sealed partial class Node
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    private bool _transformDirty = true;
    private Rect _rect;
    private Vector2 _localPosition;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private Matrix3x2 _worldToLocal = Matrix3x2.Identity;

    /// <summary>Lower-left anchor in the parent's rectangle, 0..1 on each axis.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => SetTransformField(ref _anchorMin, value); }

    /// <summary>Upper-right anchor in the parent's rectangle, 0..1 on each axis.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => SetTransformField(ref _anchorMax, value); }

    /// <summary>The point of the rectangle that the position refers to and that it rotates and scales about.</summary>
    public Vector2 Pivot { get => _pivot; set => SetTransformField(ref _pivot, value); }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => SetTransformField(ref _anchoredPosition, value); }

    /// <summary>The size added to the anchors' span (the size itself when both anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => SetTransformField(ref _sizeDelta, value); }

    public Vector3 LocalScale { get => _localScale; set => SetTransformField(ref _localScale, value); }

    /// <summary>Degrees about the axis out of the screen, counter-clockwise positive.</summary>
    public float LocalRotation { get => _localRotation; set => SetTransformField(ref _localRotation, value); }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>The rectangle in the node's own space (the pivot is the origin).</summary>
    public Rect Rect
    {
        get
        {
            EnsureTransform();
            return _rect;
        }
    }

    /// <summary>Width and height of <see cref="Rect"/>.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set
        {
            var span = ParentRect.Size * (AnchorMax - AnchorMin);
            SizeDelta = value - span;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            EnsureTransform();
            return _localToWorld;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            EnsureTransform();
            return _worldToLocal;
        }
    }

    /// <summary>The pivot's position in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            EnsureTransform();
            return _localPosition;
        }
        set
        {
            EnsureTransform();
            AnchoredPosition += value - _localPosition;
        }
    }

    /// <summary>The pivot's position in world space (canvas units, y up).</summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, LocalToWorld);
        set
        {
            var inParent = _parent == null ? value : Vector2.Transform(value, _parent.WorldToLocal);
            LocalPosition = inParent;
        }
    }

    /// <summary>The world-space centre of the node's rectangle.</summary>
    public Vector2 WorldCenter => Vector2.Transform(Rect.Center, LocalToWorld);

    /// <summary>The axis-aligned world bounds of the node's rectangle.</summary>
    public Rect WorldRect => Rect.Transform(LocalToWorld);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Product of the scales of this node and its ancestors.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    /// <summary>Fills the parent: anchors 0..1, no size delta, centred.</summary>
    public Node Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    private Rect ParentRect => _parent?.Rect ?? Scene?.CanvasRect ?? new Rect(0, 0, 0, 0);

    private void SetTransformField<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        MarkTransformDirty();
    }

    /// <summary>Marks this node and its subtree for recomputing (a dirty node's descendants are all dirty).</summary>
    internal void MarkTransformDirty()
    {
        if (_transformDirty)
            return;
        _transformDirty = true;
        foreach (var c in _children)
            c.MarkTransformDirty();
    }

    private void EnsureTransform()
    {
        if (!_transformDirty)
            return;

        Matrix3x2 parentWorld;
        Rect parentRect;
        if (_parent != null)
        {
            parentRect = _parent.Rect;
            parentWorld = _parent.LocalToWorld;
        }
        else
        {
            // A scene's canvas node sits at the world origin and spans the canvas.
            parentRect = Scene?.CanvasRect ?? new Rect(0, 0, 0, 0);
            parentWorld = Matrix3x2.Identity;
        }

        var anchorLo = parentRect.Min + parentRect.Size * _anchorMin;
        var anchorHi = parentRect.Min + parentRect.Size * _anchorMax;
        var size = anchorHi - anchorLo + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _localPosition = Vector2.Lerp(anchorLo, anchorHi, _pivot) + _anchoredPosition;

        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(_localPosition);
        _localToWorld = local * parentWorld;
        if (!Matrix3x2.Invert(_localToWorld, out _worldToLocal))
            _worldToLocal = Matrix3x2.Identity;
        _transformDirty = false;
    }

    /// <summary>Sets position, rotation and scale so the node lands on the given world matrix.</summary>
    private void SetWorldMatrix(Matrix3x2 world)
    {
        var parentWorld = _parent?.LocalToWorld ?? Matrix3x2.Identity;
        if (!Matrix3x2.Invert(parentWorld, out var inverseParent))
            return;
        var local = world * inverseParent;

        var sx = new Vector2(local.M11, local.M12).Length();
        var rotation = MathF.Atan2(local.M12, local.M11);
        // Determinant sign tells a mirrored axis; keep it on y as the usual decomposition does.
        var det = local.M11 * local.M22 - local.M12 * local.M21;
        var sy = sx == 0 ? new Vector2(local.M21, local.M22).Length() : det / sx;

        _localScale = new Vector3(sx, sy, _localScale.Z);
        _localRotation = rotation * (180f / MathF.PI);
        _transformDirty = true;
        EnsureTransform();
        var wanted = local.Translation;
        _anchoredPosition += wanted - _localPosition;
        _transformDirty = false;
        MarkTransformDirty();
    }
}
