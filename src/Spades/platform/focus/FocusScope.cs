#nullable enable
namespace Spades.Platform;

/// <summary>
/// A part of the screen the keyboard works in on its own: a screen, a window, an alert, a prompt or an
/// advert. Set on the node that holds it (<see cref="Node.FocusScope"/>); the newest one shown, drawn on top,
/// has the keyboard, and the buttons inside it (not those of scopes nested in it) are what Tab and the
/// arrows move over.
/// </summary>
public sealed class FocusScope
{
    /// <summary>The button focused when the scope opens, and whenever it comes back while the player has not moved the focus.</summary>
    public Func<Button?>? Main { get; init; }

    /// <summary>
    /// What Escape does here, as the scope's own close or back control would. A scope without it lets Escape
    /// through to what lies beneath, and the keys it has no use for through to the scene; a window, alert or
    /// advert gives one, even one that does nothing for now, and so keeps every key to itself.
    /// </summary>
    public Action? Back { get; init; }

    /// <summary>Keys the scope handles itself before the focus moves (digits on the bid panel, the cards at the table); true when taken.</summary>
    public Func<Key, bool>? Keys { get; init; }

    /// <summary>
    /// The scope's own keys come before the focused button's: Space holds the scorecard's countdown even while
    /// its Continue button is focused. A key the scope does not take still moves or presses the focus.
    /// </summary>
    public bool KeysFirst { get; init; }

    /// <summary>False while the scope is on screen but already on its way out (a window fading after its close).</summary>
    public Func<bool>? IsOpen { get; init; }

    /// <summary>
    /// Tab also stops on "nothing focused", where the scope's own keys work (the hand at the table): the
    /// scope opens that way when it has no main button.
    /// </summary>
    public bool HasRestingPlace { get; init; }

    /// <summary>
    /// A window, popup or alert: it opens on <paramref name="main"/>, and Escape presses <paramref name="close"/>
    /// as the pointer would (nothing while it is disabled, or at all when there is none).
    /// </summary>
    public static FocusScope Window(Func<Button?>? main, Button? close, Func<bool>? isOpen = null) =>
        new() { Main = main, Back = () => { if (close != null && FocusNavigator.CanPress(close)) close.Click(InputWay.Keyboard); }, IsOpen = isOpen };

    /// <summary>Left and Right run on through the whole order, row after row (the bids 0 to 13), instead of stopping at a row's end.</summary>
    public bool IsSequence { get; init; }

    internal Node? Focused { get; set; }

    /// <summary>The player moved the focus here, by a key: it stays where they put it.</summary>
    internal bool MovedByPlayer { get; set; }

    /// <summary>The navigator's look at the screen that last found the scope open.</summary>
    internal long SeenAt { get; set; } = -10;
}
