#nullable enable
using System.Numerics;

namespace Spades.Platform;

/// <summary>
/// One element of a screen: a rectangle centred on its position in the parent's space, with scale,
/// rotation, opacity, tint and children. Controllers change these; the window draws them.
/// </summary>
public class Node
{
    private Vector2 _position;
    private Vector2 _size;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private float _opacity = 1f;
    private Rgba _tint = Rgba.White;
    private bool _active = true;
    private readonly List<Node> _children = new();

    public string Name { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;

    public Vector2 Position { get => _position; set { _position = value; Touch(); } }
    public Vector2 Size { get => _size; set { _size = value; Touch(); } }
    public Vector2 Scale { get => _scale; set { _scale = value; Touch(); } }
    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation { get => _rotation; set { _rotation = value; Touch(); } }
    public float Opacity { get => _opacity; set { _opacity = value; Touch(); } }
    public Rgba Tint { get => _tint; set { _tint = value; Touch(); } }
    public bool Active { get => _active; set { if (_active != value) { _active = value; Touch(); ActiveChanged?.Invoke(value); } } }

    public float X { get => _position.X; set => Position = new Vector2(value, _position.Y); }
    public float Y { get => _position.Y; set => Position = new Vector2(_position.X, value); }
    public float UniformScale { get => _scale.X; set => Scale = new Vector2(value, value); }

    /// <summary>Receives pointer events; otherwise the pointer passes through to what lies below.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Set on the node of a screen, window, alert, prompt or advert: the keyboard works inside it on its own.</summary>
    public FocusScope? FocusScope { get; set; }

    private bool _focused;

    /// <summary>The keyboard's focus is here (a button, a slider or a scroll bar): it is drawn with a ring.</summary>
    public bool HasFocus { get => _focused; internal set { if (_focused != value) { _focused = value; Touch(); } } }

    public event Action<bool>? ActiveChanged;
    public Action<PointerEvent>? OnPress;
    public Action<PointerEvent>? OnRelease;
    public Action<PointerEvent>? OnEnter;
    public Action<PointerEvent>? OnExit;
    public Action<PointerEvent>? OnClick;
    public Action<PointerEvent>? OnDragBegin;
    public Action<PointerEvent>? OnDrag;
    public Action<PointerEvent>? OnDragEnd;

    public T Add<T>(T child) where T : Node
    {
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        Touch();
        return child;
    }

    public void Remove(Node child)
    {
        if (_children.Remove(child)) { child.Parent = null; Touch(); }
    }

    /// <summary>Takes the node off the screen and stops its tweens.</summary>
    public void Destroy()
    {
        Engine.Tweens?.Kill(this);
        foreach (var c in _children.ToArray()) c.Destroy();
        Parent?.Remove(this);
        IsDestroyed = true;
        Destroyed?.Invoke();
    }

    /// <summary>Raised once when the node is destroyed (views unsubscribe from game events here).</summary>
    public event Action? Destroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>Draws last among its siblings, on top of them.</summary>
    public void BringToFront()
    {
        if (Parent == null) return;
        var p = Parent;
        p._children.Remove(this);
        p._children.Add(this);
        Touch();
    }

    public void RemoveAllChildren()
    {
        foreach (var c in _children.ToArray()) c.Destroy();
    }

    /// <summary>Active here and in every ancestor.</summary>
    public bool IsShown
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n._active) return false;
            return true;
        }
    }

    /// <summary>The scale from local units to design space (all ancestors' scales).</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = _scale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._scale;
            return s;
        }
    }

    /// <summary>The centre in design space. Rotation of ancestors is not taken into account.</summary>
    public Vector2 WorldPosition
    {
        get => Parent == null ? _position : Parent.WorldPosition + _position * Parent.WorldScale;
        set => Position = Parent == null ? value : (value - Parent.WorldPosition) / Parent.WorldScale;
    }

    public float WorldOpacity
    {
        get
        {
            float o = _opacity;
            for (var p = Parent; p != null; p = p.Parent) o *= p._opacity;
            return o;
        }
    }

    /// <summary>Top-left corner and size on screen, in design space.</summary>
    public (Vector2 TopLeft, Vector2 Size) WorldRect
    {
        get
        {
            var size = _size * WorldScale;
            return (WorldPosition - size / 2, size);
        }
    }

    public virtual bool Contains(Vector2 point)
    {
        var (tl, size) = WorldRect;
        size = Vector2.Abs(size);
        tl = WorldPosition - size / 2;
        return point.X >= tl.X && point.Y >= tl.Y && point.X <= tl.X + size.X && point.Y <= tl.Y + size.Y;
    }

    public Node? Find(string name)
    {
        if (Name == name) return this;
        foreach (var c in _children)
        {
            var f = c.Find(name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Whether the pointer may act on this node now (buttons add their interactable flag).</summary>
    public virtual bool AcceptsPointer => RaycastTarget;

    protected static void Touch() => Widgets.Revision++;

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}
