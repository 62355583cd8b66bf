#nullable enable
using System.Numerics;

namespace Spades.Platform;

/// <summary>
/// Turns raw pointer positions and button changes into the widget events: enter and exit as the pointer
/// moves, press and release, a click when released where it was pressed, and a drag once it has moved
/// beyond the threshold while held (a drag never also clicks).
/// </summary>
public sealed class PointerInput
{
    public const float DragThreshold = 12f;

    private Node? _hovered;
    private Node? _pressed;
    private Vector2 _pressAt;
    private bool _dragging;

    public Vector2 Position { get; private set; }
    public bool IsDown => _pressed != null;

    public void Move(Vector2 p)
    {
        Position = p;
        var now = Event(p);
        var hit = HitTest(p);
        if (hit != _hovered)
        {
            _hovered?.OnExit?.Invoke(now);
            _hovered = hit;
            hit?.OnEnter?.Invoke(now);
        }
        if (_pressed == null) return;
        if (!_dragging && Vector2.Distance(p, _pressAt) > DragThreshold)
        {
            _dragging = true;
            _pressed.OnDragBegin?.Invoke(now);
        }
        if (_dragging || _pressed is Slider) _pressed.OnDrag?.Invoke(now);
    }

    public void Down(Vector2 p)
    {
        Move(p);
        _pressed = HitTest(p);
        _pressAt = p;
        _dragging = false;
        if (_pressed == null) InputField.Focused?.EndEdit();
        _pressed?.OnPress?.Invoke(Event(p));
    }

    public void Up(Vector2 p)
    {
        Move(p);
        var pressed = _pressed;
        _pressed = null;
        if (pressed == null) return;
        var e = Event(p);
        pressed.OnRelease?.Invoke(e);
        if (_dragging) pressed.OnDragEnd?.Invoke(e);
        else if (HitTest(p) == pressed) pressed.OnClick?.Invoke(e);
        _dragging = false;
    }

    /// <summary>The topmost node under the point that accepts the pointer: overlay first, then the scene.</summary>
    public static Node? HitTest(Vector2 p)
    {
        return HitIn(Engine.Overlay, p) ?? (Engine.Scenes.Current?.Root is { } root ? HitIn(root, p) : null);
    }

    private static Node? HitIn(Node node, Vector2 p)
    {
        if (!node.Active || node.Opacity <= 0.01f) return null;
        if (node is FadeGroup { Interactable: false }) return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(node.Children[i], p);
            if (hit != null) return hit;
        }
        if (node.RaycastTarget && node.Contains(p))
            return node.AcceptsPointer || node is FadeGroup ? node : Blocker(node);
        return null;
    }

    // A disabled button still covers what lies under it, so the click goes nowhere.
    private static Node? Blocker(Node node) => node is Button button ? button.WhileDisabled : null;

    private static PointerEvent Event(Vector2 p) => new(p);

    /// <summary>Forget the pressed and hovered widgets (a scene changed under the pointer).</summary>
    public void Reset()
    {
        _hovered = null;
        _pressed = null;
        _dragging = false;
    }
}
