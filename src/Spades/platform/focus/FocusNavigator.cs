#nullable enable
using System.Numerics;

namespace Spades.Platform;

/// <summary>
/// The keyboard's focus: which scope is on top, which of its buttons is focused (drawn with a ring), and
/// what Tab, the arrows, Enter, Space and Escape do there. The scope drawn last has the keyboard; nothing
/// beneath it hears a key, so a key meant for a dialog or an advert never acts on the screen behind it.
/// </summary>
public sealed class FocusNavigator
{
    private readonly List<(Node Node, FocusScope Scope)> _scopes = new();
    private readonly List<Node> _targets = new();
    private readonly List<Vector2> _places = new();
    private readonly List<int> _rows = new();
    private readonly List<(int Row, float X, Node Target)> _keyed = new();
    private Node? _ringed;
    private long _serial;

    /// <summary>The button, slider or scroll bar focused now, if any.</summary>
    public Node? Focused
    {
        get
        {
            Refresh();
            return _ringed;
        }
    }

    /// <summary>The scope that has the keyboard now, if any.</summary>
    public FocusScope? Top
    {
        get
        {
            Refresh();
            return _scopes.Count > 0 ? _scopes[^1].Scope : null;
        }
    }

    /// <summary>The buttons, sliders and scroll bars of the top scope in the order Tab visits them.</summary>
    public IReadOnlyList<Node> Order
    {
        get
        {
            Refresh();
            return _targets;
        }
    }

    /// <summary>Finds the top scope and its buttons again and moves the ring to its focused button; the window calls it every frame.</summary>
    public void Refresh()
    {
        _scopes.Clear();
        _targets.Clear();
        _serial++;
        if (Engine.Scenes?.Current?.Root is { } root) CollectScopes(root);
        if (Engine.Overlay != null) CollectScopes(Engine.Overlay);
        Node? want = null;
        if (_scopes.Count > 0)
        {
            var (node, scope) = _scopes[^1];
            CollectTargets(node, node.Parent == null ? 1f : node.Parent.WorldOpacity, true);
            SortByReadingOrder();
            want = scope.Focused = Choose(scope);
        }
        Ring(want);
    }

    /// <summary>
    /// A key for the top scope; false when the scene should hear it: no scope is shown, or the top one is no
    /// window (it has no back action) and neither uses the key nor moves the focus with it.
    /// </summary>
    public bool Key(Key key)
    {
        Refresh();
        if (_scopes.Count == 0) return false;
        var scope = _scopes[^1].Scope;
        bool navigation = key is Platform.Key.Tab or Platform.Key.ShiftTab or Platform.Key.Left or Platform.Key.Right
            or Platform.Key.Up or Platform.Key.Down or Platform.Key.Enter or Platform.Key.Space;
        if ((!navigation || scope.Focused == null || scope.KeysFirst) && scope.Keys?.Invoke(key) == true)
        {
            Refresh();
            return true;
        }
        if (!navigation) return scope.Back != null;
        if (scope.Focused is Slider slider && key is Platform.Key.Left or Platform.Key.Right)
        {
            Nudge(slider, key == Platform.Key.Right ? +1 : -1);
            return true;
        }
        if (scope.Focused is ScrollBar bar && key is Platform.Key.Up or Platform.Key.Down)
        {
            // A tenth of the way each press, as a wheel notch would.
            Engine.RunGlobal(() => bar.Value += key == Platform.Key.Down ? 0.1f : -0.1f);
            return true;
        }
        switch (key)
        {
            case Platform.Key.Tab: Cycle(scope, +1); break;
            case Platform.Key.ShiftTab: Cycle(scope, -1); break;
            case Platform.Key.Right: Step(scope, +1); break;
            case Platform.Key.Left: Step(scope, -1); break;
            case Platform.Key.Down: Vertical(scope, +1); break;
            case Platform.Key.Up: Vertical(scope, -1); break;
            case Platform.Key.Enter or Platform.Key.Space: Activate(scope.Focused); break;
        }
        Refresh();
        return true;
    }

    /// <summary>Whether the pointer could press the button now: interactable, shown, and in no group that shuts the pointer out.</summary>
    public static bool CanPress(Button button)
    {
        if (!button.Interactable || !button.IsShown) return false;
        for (var n = button.Parent; n != null; n = n.Parent)
            if (n is FadeGroup { Interactable: false }) return false;
        return true;
    }

    // A click from the keyboard, outside any scene's scope.
    private static void Activate(Node? target)
    {
        if (target is Button button) Engine.RunGlobal(() => button.Click(InputWay.Keyboard));
    }

    // The arrows move a slider a step: one for whole numbers, a twentieth of its range otherwise.
    private static void Nudge(Slider slider, int direction)
    {
        float step = slider.WholeNumbers ? 1 : (slider.MaxValue - slider.MinValue) / 20;
        Engine.RunGlobal(() => slider.Value += direction * step);
    }

    /// <summary>Escape: the newest scope that has a back action takes it; false when none does.</summary>
    public bool Back()
    {
        Refresh();
        for (int i = _scopes.Count - 1; i >= 0; i--)
        {
            if (_scopes[i].Scope.Back is not { } back) continue;
            back();
            Refresh();
            return true;
        }
        return false;
    }

    /// <summary>Focuses a button or slider of the top scope as the player's own choice, or nothing where the scope has a resting place.</summary>
    public void MoveTo(Node? button)
    {
        Refresh();
        if (_scopes.Count == 0) return;
        var scope = _scopes[^1].Scope;
        if (button != null && !_targets.Contains(button)) return;
        if (button == null && !scope.HasRestingPlace && _targets.Count > 0) return;
        scope.Focused = button;
        scope.MovedByPlayer = true;
        Ring(button);
    }

    private Node? Choose(FocusScope scope)
    {
        if (scope.MovedByPlayer && (scope.Focused == null ? scope.HasRestingPlace : _targets.Contains(scope.Focused)))
            return scope.Focused;
        scope.MovedByPlayer = false;
        var main = scope.Main?.Invoke();
        if (main != null) return _targets.Contains(main) ? main : Kept(scope);
        if (scope.HasRestingPlace) return null;
        return Kept(scope) ?? (_targets.Count > 0 ? _targets[0] : null);
    }

    // While the main button is not there yet, a button focused before stays focused if it still can be.
    private Node? Kept(FocusScope scope) => scope.Focused != null && _targets.Contains(scope.Focused) ? scope.Focused : null;

    private void Cycle(FocusScope scope, int direction)
    {
        int stops = _targets.Count + (scope.HasRestingPlace ? 1 : 0);
        if (stops == 0) return;
        // With a resting place, index -1 of the buttons is that place.
        int at = scope.Focused == null ? (scope.HasRestingPlace ? _targets.Count : -1) : _targets.IndexOf(scope.Focused);
        if (at < 0 && direction < 0) at = 0;
        int next = ((at + direction) % stops + stops) % stops;
        MoveTo(next < _targets.Count ? _targets[next] : null);
    }

    private void Step(FocusScope scope, int direction)
    {
        if (_targets.Count == 0) return;
        if (scope.Focused == null) { MoveTo(_targets[direction > 0 ? 0 : ^1]); return; }
        int at = _targets.IndexOf(scope.Focused);
        int next = Math.Clamp(at + direction, 0, _targets.Count - 1);
        // Along the row only, unless the scope is one sequence laid over rows (the bids).
        if (!scope.IsSequence && _rows[next] != _rows[at]) return;
        MoveTo(_targets[next]);
    }

    // Up and Down go to the nearest control in a row above or below; one that spans the column (a slider)
    // is as near sideways as can be.
    private void Vertical(FocusScope scope, int direction)
    {
        if (_targets.Count == 0) return;
        if (scope.Focused == null) { MoveTo(_targets[direction > 0 ? 0 : ^1]); return; }
        int at = _targets.IndexOf(scope.Focused);
        var from = _places[at];
        float fromHalf = HalfWidth(_targets[at]);
        Node? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _targets.Count; i++)
        {
            float dy = (_places[i].Y - from.Y) * direction;
            if (dy <= RowTolerance) continue;
            float centres = Math.Abs(_places[i].X - from.X);
            float dx = Math.Max(0, centres - HalfWidth(_targets[i]) - fromHalf);
            // Among controls that overlap the column, the one whose centre is nearest.
            float score = dy + 2 * dx + 0.01f * centres;
            if (score < bestScore) { bestScore = score; best = _targets[i]; }
        }
        if (best != null) MoveTo(best);
    }

    private static float HalfWidth(Node node) => Math.Abs(node.WorldRect.Size.X) / 2;

    private void Ring(Node? button)
    {
        if (_ringed == button) return;
        if (_ringed != null) _ringed.HasFocus = false;
        _ringed = button;
        if (button == null) return;
        button.HasFocus = true;
        Engine.Log?.Info("focus: " + button.Name);
    }

    private void CollectScopes(Node node)
    {
        if (!node.Active) return;
        if (node.FocusScope is { } scope)
        {
            if (scope.IsOpen?.Invoke() == false) return;
            // Opened again (the bid panel of the next hand): it starts on its main button once more.
            if (scope.SeenAt != _serial - 1) { scope.Focused = null; scope.MovedByPlayer = false; }
            scope.SeenAt = _serial;
            _scopes.Add((node, scope));
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) CollectScopes(children[i]);
    }

    /// <summary>Controls nearer the top than this are on the same row.</summary>
    private const float RowTolerance = 30;
    private const float Visible = 0.05f;

    private void CollectTargets(Node node, float parentOpacity, bool isScopeRoot)
    {
        if (!node.Active || (!isScopeRoot && node.FocusScope != null)) return;
        if (node is FadeGroup { Interactable: false }) return;
        float opacity = parentOpacity * node.Opacity;
        if (node is Button { Interactable: true, RaycastTarget: true } or Slider { Interactable: true } or ScrollBar { RaycastTarget: true }
            && opacity > Visible && OnScreen(node))
            _targets.Add(node);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) CollectTargets(children[i], opacity, false);
    }

    private static bool OnScreen(Node node)
    {
        var p = node.WorldPosition;
        return p.X >= 0 && p.Y >= 0 && p.X <= Layout.DesignSize.X && p.Y <= Layout.DesignSize.Y && node.WorldScale.X > 0.05f;
    }

    // Rows from the top, each left to right; a button a little lower than the row's first is still on it.
    private void SortByReadingOrder()
    {
        _targets.Sort(static (a, b) => a.WorldPosition.Y.CompareTo(b.WorldPosition.Y));
        _places.Clear();
        float rowTop = float.NegativeInfinity;
        int row = -1;
        foreach (var b in _targets)
        {
            var p = b.WorldPosition;
            if (p.Y - rowTop > RowTolerance) { row++; rowTop = p.Y; }
            _places.Add(new Vector2(p.X, row));
        }
        _keyed.Clear();
        for (int i = 0; i < _targets.Count; i++) _keyed.Add(((int)_places[i].Y, _places[i].X, _targets[i]));
        _keyed.Sort(static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.X.CompareTo(b.X));
        _places.Clear();
        _rows.Clear();
        for (int i = 0; i < _keyed.Count; i++)
        {
            _targets[i] = _keyed[i].Target;
            _places.Add(_targets[i].WorldPosition);
            _rows.Add(_keyed[i].Row);
        }
    }
}
