#nullable enable
namespace Spades.Platform;

/// <summary>
/// A pressable panel with a caption. A click reports the button's fixed action key to its screen's handler;
/// a button that is not interactable ignores the pointer and is drawn dimmed.
/// </summary>
public class Button : Picture
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    public Button()
    {
        RaycastTarget = true;
        OnClick = _ => Click(InputWay.Mouse);
        OnEnter = _ => Hovered = true;
        OnExit = _ => { Hovered = false; Pressed = false; };
        OnPress = _ => Pressed = true;
        OnRelease = _ => Pressed = false;
    }

    public bool Interactable { get => _interactable; set { _interactable = value; Touch(); } }
    public bool Hovered { get => _hovered; set { _hovered = value; Touch(); } }
    public bool Pressed { get => _pressed; set { _pressed = value; Touch(); } }
    public string ActionKey { get; set; } = "";
    public Label? Caption { get; set; }

    /// <summary>
    /// Stands in for the button under the pointer while it is not interactable: it takes no click, but hears the
    /// pointer arrive and leave, so a screen can say why the button is off.
    /// </summary>
    public Node WhileDisabled { get; } = new() { Name = "disabled" };

    /// <summary>Called with the action key when the button is clicked while interactable.</summary>
    public Action<string>? OnAction { get; set; }

    /// <summary>The same, with what the player pressed it with, for a screen that records how it was played.</summary>
    public Action<string, InputWay>? OnActionBy { get; set; }

    public override bool AcceptsPointer => RaycastTarget && _interactable;

    /// <summary>A click, by default as the pointer makes it: nothing when not interactable or hidden.</summary>
    public bool Click(InputWay way = InputWay.Mouse)
    {
        if (!_interactable || !IsShown) return false;
        OnAction?.Invoke(ActionKey);
        OnActionBy?.Invoke(ActionKey, way);
        return true;
    }
}
