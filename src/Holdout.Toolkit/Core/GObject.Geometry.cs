using System.Numerics;

namespace Holdout.Toolkit;

public partial class GObject
{
    private float _x,
        _y,
        _width,
        _height;
    private Vector2 _scale = Vector2.One;

    /// <summary>Left edge in parent units; with <see cref="PivotAsAnchor"/>, the pivot's position.</summary>
    public float X
    {
        get => _x;
        set => SetXY(value, _y);
    }

    public float Y
    {
        get => _y;
        set => SetXY(_x, value);
    }

    public Vector2 Position
    {
        get => new(_x, _y);
        set => SetXY(value.X, value.Y);
    }

    public virtual void SetXY(float x, float y)
    {
        _x = x;
        _y = y;
    }

    public float Width
    {
        get => _width;
        set => SetSize(value, _height);
    }

    public float Height
    {
        get => _height;
        set => SetSize(_width, value);
    }

    public Vector2 Size => new(_width, _height);

    public void SetSize(float width, float height)
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        if (width == _width && height == _height)
            return;
        var dw = width - _width;
        var dh = height - _height;
        _width = width;
        _height = height;
        OnSizeChanged(dw, dh);
        NotifyDependents(dw, dh);
    }

    protected virtual void OnSizeChanged(float dw, float dh) { }

    /// <summary>Pivot as a fraction of the size: the point scale and rotation turn about.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>Position names where the pivot lies rather than the top-left corner.</summary>
    public bool PivotAsAnchor { get; set; }

    public void SetPivot(float x, float y, bool asAnchor = false)
    {
        Pivot = new Vector2(x, y);
        PivotAsAnchor = asAnchor;
    }

    public Vector2 Scale
    {
        get => _scale;
        set => _scale = value;
    }

    public float ScaleX
    {
        get => _scale.X;
        set => _scale.X = value;
    }

    public float ScaleY
    {
        get => _scale.Y;
        set => _scale.Y = value;
    }

    public void SetScale(float x, float y) => _scale = new Vector2(x, y);

    /// <summary>Degrees, clockwise on screen (y points down).</summary>
    public float Rotation { get; set; }

    /// <summary>Top-left corner in parent units, whatever the pivot mode.</summary>
    public Vector2 TopLeft =>
        PivotAsAnchor
            ? new Vector2(_x - Pivot.X * _width, _y - Pivot.Y * _height)
            : new Vector2(_x, _y);

    /// <summary>Local units of this object to the parent's child space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var pivot = Pivot * Size;
            return Matrix3x2.CreateTranslation(-pivot)
                * Matrix3x2.CreateScale(_scale)
                * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(pivot + TopLeft);
        }
    }

    /// <summary>Local units of this object to root units, through every parent's scroll and press offset.</summary>
    public Matrix3x2 ToRootMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent)
                m =
                    m
                    * Matrix3x2.CreateTranslation(p.ChildOffset)
                    * (p is GRoot ? Matrix3x2.Identity : p.LocalMatrix);
            return m;
        }
    }

    public Vector2 LocalToRoot(Vector2 point) => Vector2.Transform(point, ToRootMatrix);

    public Vector2 RootToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToRootMatrix, out var inverse)
            ? Vector2.Transform(point, inverse)
            : Vector2.Zero;

    /// <summary>Local units to window pixels.</summary>
    public Vector2 LocalToGlobal(Vector2 point) => GRoot.Instance.RootToScreen(LocalToRoot(point));

    /// <summary>Whether a point in local units lies on this object.</summary>
    public virtual bool HitTest(Vector2 local) =>
        local.X >= 0 && local.Y >= 0 && local.X < _width && local.Y < _height;

    public void Center()
    {
        if (Parent == null)
            return;
        SetXY((Parent.Width - _width) / 2, (Parent.Height - _height) / 2);
    }
}
