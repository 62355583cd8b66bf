/*
 * Sends keys to a small test scene and checks which button has the focus, which were pressed and
 * which keys reached the scene itself. Open registers a GridScene whose content comes from a
 * delegate, Grid lays out five buttons under one FocusScope, and Press sends keys and returns the
 * name in focus. Buttons report to _pressed and the scene to Heard, so a test can tell who took a
 * key. Further tests lay windows, prompts and an overlay on top, where the uppermost open scope
 * comes first.
 */
using System.Numerics;
using Spades.Platform;

namespace Spades.Tests.Platform;

/// <summary>The keyboard's focus over a small screen of buttons: where it starts, how it moves, what presses and what Escape reaches.</summary>
public class FocusNavigatorTests
{
    private readonly TestHost _host = new(startGame: false);
    private readonly List<string> _pressed = new();

    /// <summary>A screen with a row of three buttons over a row of two, and whatever the scene hears itself.</summary>
    private sealed class GridScene : Scene
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Must be set before the scene starts, since Start calls it without a null check; Open
        /// does so ahead of the switch.
        /// </summary>
        public Action<Node> Build;

        public GridScene() : base("Grid") { }

        public override void Start() => Build(Root);
        public override void OnBack() => Heard.Add("back");
        public override void OnKey(Key key) => Heard.Add(key.ToString());
    }

    private GridScene Open(Action<Node> build)
    {
        var scene = new GridScene { Build = build };
        Engine.Scenes.Register("Grid", () => scene);
        Engine.Scenes.Switch("Grid");
        return scene;
    }

    /// <summary>
    /// Name and ActionKey are the same, so _pressed reads as a list of button names.
    /// </summary>
    private Button Add(Node parent, string name, float x, float y) =>
        parent.Add(new Button { Name = name, ActionKey = name, Position = new Vector2(x, y), Size = new Vector2(100, 60), OnAction = _pressed.Add });

    // a b c on the upper row (c a little lower, still on it), d e below; the screen opens on b.
    private void Grid(Node root, bool hasMain = true)
    {
        // The buttons are added out of reading order on purpose of the checks: the order a, b, c,
        // d, e has to come from their positions, not from the tree.
        Add(root, "c", 500, -95);
        Add(root, "a", -500, -100);
        Add(root, "b", 0, -100);
        Add(root, "e", 400, 100);
        Add(root, "d", -300, 100);
        root.FocusScope = new FocusScope { Main = hasMain ? () => (Button)root.Find("b") : null };
    }

    /// <summary>
    /// Null when no button has the focus.
    /// </summary>
    private static string Focused => Engine.Focus.Focused?.Name;

    /// <summary>
    /// With no keys this just reports where the focus is.
    /// </summary>
    private static string Press(params Key[] keys)
    {
        foreach (var key in keys) Engine.Scenes.Key(key);
        return Focused;
    }

    /// <summary>
    /// Two steps back from b go to a and then round the start to e. Up and down pick the nearest
    /// button by x: from b at 0, d at -300 is closer than e at 400, and from d, a at -500 is 200
    /// away while b is 300 away.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], "b")]
    [InlineData(new[] { Key.Tab }, "c")]
    [InlineData(new[] { Key.Tab, Key.Tab }, "d")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "a")] // round past the end
    [InlineData(new[] { Key.ShiftTab, Key.ShiftTab }, "e")]
    [InlineData(new[] { Key.Right, Key.Right }, "c")] // along the row only
    [InlineData(new[] { Key.Left, Key.Left }, "a")]
    [InlineData(new[] { Key.Down }, "d")]
    [InlineData(new[] { Key.Right, Key.Down }, "e")]
    [InlineData(new[] { Key.Down, Key.Up }, "a")] // the nearest above d
    [InlineData(new[] { Key.Up }, "b")] // nothing above
    public void The_focus_starts_on_the_main_button_and_moves_in_reading_order(Key[] keys, string expected)
    {
        Open(root => Grid(root));
        Assert.Equal(expected, Press(keys));
        Assert.True(Engine.Focus.Focused.HasFocus);
        // Exactly one button may carry the focus mark, so a move has to clear it from the button
        // it leaves.
        Assert.Single(Engine.Scenes.Current.Root.Children, n => n is Button { HasFocus: true });
    }

    [Fact]
    public void In_a_sequence_left_and_right_run_on_from_row_to_row_and_stop_at_the_ends()
    {
        Open(root => { Grid(root); root.FocusScope = new FocusScope { Main = () => (Button)root.Find("b"), IsSequence = true }; });
        // From b the first Right reaches c and the second runs over to d on the lower row. Two
        // more reach e and stop there, and of the five Lefts from e the fourth reaches a and the
        // last changes nothing.
        Assert.Equal("d", Press(Key.Right, Key.Right));
        Assert.Equal("e", Press(Key.Right, Key.Right));
        Assert.Equal("a", Press(Key.Left, Key.Left, Key.Left, Key.Left, Key.Left));
    }

    [Fact]
    public void Enter_and_space_press_the_focused_button_and_the_scene_hears_no_key_of_its_scope()
    {
        var scene = Open(root => Grid(root));
        Press(Key.Enter, Key.Tab, Key.Space);
        Assert.Equal(new[] { "b", "c" }, _pressed);
        // Even the Tab between the two presses is used up by the scope and never reaches the
        // scene.
        Assert.Empty(scene.Heard);
    }

    [Fact]
    public void Disabled_hidden_and_faded_out_buttons_are_passed_over()
    {
        Open(root =>
        {
            Grid(root);
            ((Button)root.Find("c")).Interactable = false;
            root.Find("d").Active = false;
            root.Find("e").Opacity = 0;
        });
        // The buttons c, d and e drop out for three different reasons, which leaves two, so Tab
        // from b wraps round to a.
        Assert.Equal(new[] { "a", "b" }, Engine.Focus.Order.Select(b => b.Name));
        Assert.Equal("a", Press(Key.Tab));
    }

    [Fact]
    public void A_main_button_that_becomes_usable_later_takes_the_focus_unless_the_player_moved_it()
    {
        Button b = null;
        Open(root => { Grid(root); b = (Button)root.Find("b"); b.Interactable = false; });
        // While the main button is disabled the focus waits for it and does not fall to another
        // button.
        Assert.Null(Focused);
        b.Interactable = true;
        Assert.Equal("b", Focused);

        b.Interactable = false;
        // With b disabled again the first Tab starts at a and the second skips b to c. The player
        // has now moved the focus, so b coming back does not take it.
        Assert.Equal("c", Press(Key.Tab, Key.Tab));
        b.Interactable = true;
        Assert.Equal("c", Focused);
    }

    [Fact]
    public void A_window_on_top_has_the_keyboard_and_Escape_presses_its_close_as_the_pointer_would()
    {
        Node window = null;
        var scene = Open(root =>
        {
            Grid(root);
            window = root.Add(new Node { Name = "window", Size = Layout.DesignSize });
            var ok = Add(window, "ok", 0, 300);
            var close = Add(window, "close", 600, -300);
            window.FocusScope = FocusScope.Window(() => ok, close);
        });
        // The window has two buttons, so two Tabs go from ok to close and back to ok without
        // touching the grid beneath.
        Assert.Equal("ok", Press(Key.Tab, Key.Tab));
        Assert.Equal(new[] { "close", "ok" }, Engine.Focus.Order.Select(b => b.Name));
        // Back runs the close button's own action, so the scene's OnBack stays silent until the
        // window is gone. The test's action does not remove the window, so it is destroyed by hand
        // below.
        Engine.Scenes.Back();
        Assert.Equal(new[] { "close" }, _pressed);
        Assert.Empty(scene.Heard);

        window.Destroy();
        Assert.Equal("b", Focused);
        Engine.Scenes.Back();
        Assert.Equal(new[] { "back" }, scene.Heard);
    }

    [Fact]
    public void Escape_passes_a_prompt_without_a_back_control_to_what_lies_beneath_and_a_disabled_close_swallows_it()
    {
        Button close = null;
        Node prompt = null;
        var scene = Open(root =>
        {
            Grid(root);
            var window = root.Add(new Node { Name = "window" });
            close = Add(window, "close", 600, -300);
            window.FocusScope = FocusScope.Window(() => close, close);
            prompt = window.Add(new Node { Name = "prompt" });
            Add(prompt, "yes", 0, 300);
            // This scope names no main button, so the focus starts on its first button, yes. It
            // has no back control either, so Back goes on to the window beneath.
            prompt.FocusScope = new FocusScope();
        });
        Assert.Equal("yes", Focused);
        Engine.Scenes.Back();
        Assert.Equal(new[] { "close" }, _pressed);

        close.Interactable = false;
        // The disabled close still uses up Back: it is not pressed a second time, and the scene
        // hears nothing.
        Engine.Scenes.Back();
        Assert.Equal(new[] { "close" }, _pressed);
        Assert.Empty(scene.Heard);
    }

    [Fact]
    public void The_overlay_is_above_the_scene_and_a_closing_scope_no_longer_counts()
    {
        bool open = true;
        var scene = Open(root => Grid(root));
        var advert = Engine.Overlay.Add(new Node { Name = "advert" });
        var close = Add(advert, "adClose", 800, -450);
        // The last argument says whether the scope still counts. Once it answers false the grid
        // has the keyboard again, although the advert's node is still in the overlay.
        advert.FocusScope = FocusScope.Window(() => close, close, () => open);
        Assert.Equal("adClose", Press(Key.Right, Key.Tab));
        open = false;
        Assert.Equal("b", Focused);
        Press(Key.Enter);
        Assert.Equal(new[] { "b" }, _pressed);
        Assert.Empty(scene.Heard);
        // The overlay is not part of the scene's tree, so the test removes its own node.
        advert.Destroy();
    }

    [Fact]
    public void A_scope_with_a_resting_place_takes_its_own_keys_there_and_tab_passes_through_it()
    {
        var heard = new List<Key>();
        Open(root =>
        {
            Add(root, "leave", -800, -450);
            Add(root, "score", 800, 450);
            // Keys returns true for a key the scope has used itself. Tab and Shift+Tab return
            // false, so they move the focus instead.
            root.FocusScope = new FocusScope { HasRestingPlace = true, Keys = key => { heard.Add(key); return key is not (Key.Tab or Key.ShiftTab); } };
        });
        Assert.Null(Focused);
        Press(Key.Enter, Key.Left);
        Assert.Equal(new[] { Key.Enter, Key.Left }, heard);
        Assert.Equal("leave", Press(Key.Tab));
        Assert.Equal("leave", Press(Key.Right)); // alone on its row
        Assert.Equal("score", Press(Key.Tab));
        // The resting place has a turn in the Tab order: rest, leave, score, rest. Null here means
        // the focus is back at rest, and Shift+Tab returns from there to score.
        Assert.Null(Press(Key.Tab));
        Assert.Equal("score", Press(Key.ShiftTab));
        Press(Key.Enter);
        Assert.Equal(new[] { "score" }, _pressed);
    }

    [Fact]
    public void Keys_a_screen_or_prompt_has_no_use_for_reach_the_scene_but_never_past_a_window()
    {
        Node window = null;
        var scene = Open(root =>
        {
            Grid(root);
            window = root.Add(new Node { Name = "window" });
            var close = Add(window, "close", 600, -300);
            window.FocusScope = FocusScope.Window(() => close, close);
        });
        // A window stops a key it has no use for, so the scene hears nothing. Without the window
        // the same digit passes through the grid's scope, while Tab is still used there to move
        // the focus.
        Press(Key.Digit7);
        Assert.Empty(scene.Heard);
        window.Destroy();
        Press(Key.Digit7, Key.Tab);
        Assert.Equal(new[] { "Digit7" }, scene.Heard);
    }

    [Fact]
    public void A_scope_opened_again_starts_on_its_main_button_and_the_scene_hears_keys_when_no_scope_is_shown()
    {
        Node panel = null;
        var scene = Open(root =>
        {
            panel = root.Add(new Node { Name = "panel" });
            Add(panel, "one", -100, 0);
            var two = Add(panel, "two", 100, 0);
            panel.FocusScope = new FocusScope { Main = () => two };
        });
        // Moves the focus off the main button first; otherwise opening again on two would not show
        // that the old place was forgotten.
        Assert.Equal("one", Press(Key.Left));
        panel.Active = false;
        Assert.Null(Focused);
        Press(Key.Digit5);
        Assert.Equal(new[] { "Digit5" }, scene.Heard);
        panel.Active = true;
        Assert.Equal("two", Focused);
    }

    [Fact]
    public void A_press_says_whether_the_keyboard_or_the_pointer_made_it()
    {
        var ways = new List<(string, InputWay)>();
        Open(root => Grid(root));
        foreach (var button in Engine.Scenes.Current.Root.Children.OfType<Button>()) button.OnActionBy = (key, way) => ways.Add((key, way));
        Engine.Scenes.Key(Key.Enter);
        // Pointer positions count from the top left corner and button positions from the centre,
        // so half the design size is added: a at (-500, -100) is pressed at (460, 440).
        var a = new Vector2(-500 + 960, -100 + 540);
        Engine.Input.Down(a);
        Engine.Input.Up(a);
        Assert.Equal(new[] { ("b", InputWay.Keyboard), ("a", InputWay.Mouse) }, ways);
    }
}
