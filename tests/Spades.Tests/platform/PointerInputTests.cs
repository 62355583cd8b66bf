/*
 * Drives Engine.Input with synthetic presses, moves and releases, and checks which widget
 * callbacks follow. The constructor switches to an empty scene and keeps its root; the tests hang
 * buttons or a draggable node there, and their callbacks append to the shared _events list, whose
 * content and order are then compared. No frame is stepped in between, so input has to be
 * delivered inside the Down, Move and Up calls themselves.
 */
using System.Numerics;
using Spades.Platform;

namespace Spades.Tests.Platform;

public class PointerInputTests
{
    private static readonly Vector2 Centre = Layout.Center;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the scene
    /// is registered.
    /// </summary>
    private readonly TestHost _host = new(startGame: false);
    private readonly List<string> _events = new();
    private readonly Node _root;

    public PointerInputTests()
    {
        // The instance is captured by the factory, so the root read after the switch belongs to
        // the scene now showing.
        var scene = new BlankScene();
        Engine.Scenes.Register("Test", () => scene);
        Engine.Scenes.Switch("Test");
        _root = scene.Root;
    }

    private sealed class BlankScene : Scene
    {
        public BlankScene() : base("Test") { }
        public override void Start() { }
    }

    /// <summary>
    /// With no offset the button is centred on Centre and reaches 100 units sideways and 50 up and
    /// down, which decides whether the points used below hit or miss.
    /// </summary>
    private Button AddButton(Node parent, string key, Vector2? offset = null)
    {
        return parent.Add(new Button
        {
            Name = key, ActionKey = key, Position = offset ?? Vector2.Zero, Size = new Vector2(200, 100),
            OnAction = k => _events.Add("action:" + k),
        });
    }

    /// <summary>
    /// RaycastTarget makes this plain node eligible for pointer hits. Click and drag callbacks
    /// share one list, so a gesture reported as both would show up.
    /// </summary>
    private Node AddDraggable()
    {
        var node = _root.Add(new Node { Name = "card", Size = new Vector2(200, 300), RaycastTarget = true });
        node.OnClick = _ => _events.Add("click");
        node.OnDragBegin = _ => _events.Add("begin");
        node.OnDrag = _ => _events.Add("drag");
        node.OnDragEnd = _ => _events.Add("end");
        return node;
    }

    private static void Tap(Vector2 at)
    {
        Engine.Input.Down(at);
        Engine.Input.Up(at);
    }

    [Fact]
    public void A_press_and_release_on_a_button_reports_its_key_once()
    {
        var button = AddButton(_root, "score");

        // An offset of (90, 40) lies just inside the half size of (100, 50), so this also checks
        // the hit area near a corner.
        Engine.Input.Down(Centre + new Vector2(90, 40));
        Assert.True(button.Pressed);
        Engine.Input.Up(Centre + new Vector2(90, 40));

        Assert.Equal(new[] { "action:score" }, _events);
        Assert.False(button.Pressed);
    }

    [Fact]
    public void Releasing_away_from_the_button_is_no_click()
    {
        AddButton(_root, "score");

        Engine.Input.Down(Centre);
        // 300 units from the centre is far outside the 50 unit half height, so press and release
        // do not meet on the same widget.
        Engine.Input.Up(Centre + new Vector2(0, 300));

        Assert.Empty(_events);
    }

    /// <summary>
    /// Exactly 12 units still counts as a click; the drag starts only above that. The pointer
    /// returns to the centre before release, so a drag must be remembered once begun and not judged
    /// from the final distance.
    /// </summary>
    [Theory]
    [InlineData(12f, false)]
    [InlineData(12.5f, true)]
    [InlineData(80f, true)]
    public void Moving_beyond_the_threshold_while_held_is_a_drag_and_never_a_click(float distance, bool drag)
    {
        AddDraggable();

        Engine.Input.Down(Centre);
        Engine.Input.Move(Centre + new Vector2(0, distance));
        Engine.Input.Move(Centre);
        Engine.Input.Up(Centre);

        // Two moves and one release give three drag events between begin and end, so handlers must
        // not assume one per move.
        var expected = drag ? new[] { "begin", "drag", "drag", "drag", "end" } : new[] { "click" };
        Assert.Equal(expected, _events);
    }

    [Fact]
    public void Dragging_off_a_button_and_back_does_not_press_it()
    {
        var button = AddButton(_root, "play");

        Engine.Input.Down(Centre);
        // 40 units is past the drag threshold yet still within the button's 100 unit half width.
        // Press and release both hit the button, so it is the drag alone that cancels the action.
        Engine.Input.Move(Centre + new Vector2(40, 0));
        Engine.Input.Up(Centre);

        Assert.Empty(_events);
        Assert.False(button.Pressed);
    }

    [Fact]
    public void Moving_without_a_press_is_no_drag()
    {
        AddDraggable();

        Engine.Input.Move(Centre);
        Engine.Input.Move(Centre + new Vector2(50, 50));

        Assert.Empty(_events);
    }

    [Fact]
    public void The_pointer_entering_and_leaving_a_button_turns_its_hover_on_and_off()
    {
        var button = AddButton(_root, "see");
        int enters = 0, exits = 0;
        button.OnEnter += _ => enters++;
        button.OnExit += _ => exits++;

        // Starting outside makes the next move a real entry. The small move to (10, 10) stays
        // inside and must not raise a second enter, hence one of each at the end.
        Engine.Input.Move(Centre + new Vector2(500, 0));
        Engine.Input.Move(Centre);
        Assert.True(button.Hovered);
        Engine.Input.Move(Centre + new Vector2(10, 10));
        Engine.Input.Move(Centre + new Vector2(500, 0));

        Assert.False(button.Hovered);
        Assert.Equal((1, 1), (enters, exits));
    }

    [Fact]
    public void A_disabled_button_swallows_the_click_and_shields_what_lies_under_it()
    {
        AddButton(_root, "under");
        var top = AddButton(_root, "top");
        // The later sibling lies on top. Being disabled it still takes the hit, so "under" hears
        // nothing, and Click called directly returns false as well.
        top.Interactable = false;

        Engine.Input.Move(Centre);
        Tap(Centre);

        Assert.Empty(_events);
        Assert.False(top.Hovered);
        Assert.False(top.Click());
    }

    [Fact]
    public void A_hidden_button_lets_the_pointer_through_to_what_lies_under_it()
    {
        AddButton(_root, "under");
        var top = AddButton(_root, "top");
        // Unlike a disabled button, an inactive one drops out of hit testing, so the tap reaches
        // the sibling below.
        top.Active = false;

        Tap(Centre);

        Assert.Equal(new[] { "action:under" }, _events);
        Assert.False(top.Click());
    }

    [Fact]
    public void A_button_inside_a_hidden_panel_cannot_be_clicked()
    {
        // The button's own Active flag is untouched; the hidden parent alone must block both the
        // pointer and a direct Click.
        var panel = _root.Add(new Node { Size = new Vector2(600, 600), Active = false });
        var button = AddButton(panel, "inside");

        Tap(Centre);

        Assert.Empty(_events);
        Assert.False(button.Click());
    }

    [Fact]
    public void The_topmost_sibling_takes_the_click_and_the_overlay_is_above_the_scene()
    {
        AddButton(_root, "first");
        AddButton(_root, "second");
        Tap(Centre);

        // The overlay button shares the position of the two scene buttons, so the second tap tells
        // the layers apart.
        AddButton(Engine.Overlay, "overlay");
        Tap(Centre);

        Assert.Equal(new[] { "action:second", "action:overlay" }, _events);
    }

    [Fact]
    public void A_modal_backdrop_blocks_the_screen_under_it()
    {
        AddButton(_root, "behind");
        // The group is added after the button and spans the whole design area, so it takes the hit
        // and, having no action, reports nothing.
        _root.Add(new FadeGroup { Size = Layout.DesignSize, BlocksRaycasts = true });

        Tap(Centre);
        Tap(new Vector2(5, 5));

        Assert.Empty(_events);
    }

    [Fact]
    public void A_button_scaled_down_to_nothing_cannot_be_hit_beside_its_centre()
    {
        var button = AddButton(_root, "shrunk");
        button.UniformScale = 0f;

        // At full scale this point would be inside the button, so only the zero scale can make it
        // miss.
        Tap(Centre + new Vector2(50, 20));

        Assert.Empty(_events);
    }

    [Fact]
    public void A_scene_switch_forgets_the_pressed_widget()
    {
        AddButton(_root, "old");
        Engine.Input.Down(Centre);
        Engine.Scenes.Register("Other", () => new BlankSceneNamed("Other"));
        // The switch happens between press and release. The old button must not fire on the
        // release, even though the pointer never moved.
        Engine.Scenes.Switch("Other");

        Engine.Input.Up(Centre);

        Assert.Empty(_events);
        Assert.False(Engine.Input.IsDown);
    }

    private sealed class BlankSceneNamed : Scene
    {
        public BlankSceneNamed(string name) : base(name) { }
        public override void Start() { }
    }
}
