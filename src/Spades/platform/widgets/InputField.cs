/*
 * Holds a short text that is edited at its end, one character at a time, through Type and
 * Backspace. Focus is a single static slot shared by all fields, so taking it first ends the edit
 * of the field that held it. Type and Backspace report to OnValueChanged, assigning Text does not,
 * and EndEdit hands the final text to OnEndEdit.
 */
#nullable enable
namespace Spades.Platform;

/// <summary>A one-line text field; the window types into the focused one.</summary>
public class InputField : Picture
{
    private string _text = "";

    public InputField()
    {
        RaycastTarget = true;
        OnClick = _ => Focus();
    }

    public string Text { get => _text; set { _text = Limit(value ?? ""); Touch(); } }
    private bool _interactable = true;
    private string _placeholder = "";
    private float _fontSize = 40;
    private Rgba _textColor = Rgba.Black;

    /// <summary>
    /// Zero or less means no limit; a lower limit cuts the present text only at the next assignment
    /// or typed character.
    /// </summary>
    public int CharacterLimit { get; set; }
    public bool Interactable { get => _interactable; set { _interactable = value; Touch(); } }
    public string Placeholder { get => _placeholder; set { _placeholder = value ?? ""; Touch(); } }
    public float FontSize { get => _fontSize; set { _fontSize = value; Touch(); } }
    public Rgba TextColor { get => _textColor; set { _textColor = value; Touch(); } }
    public bool IsFocused => Focused == this;
    public Action<string>? OnValueChanged { get; set; }
    /// <summary>Runs when editing ends (Enter, or focus moved away).</summary>
    public Action<string>? OnEndEdit { get; set; }

    /// <summary>The field the keyboard types into, if any.</summary>
    public static InputField? Focused { get; private set; }

    public override bool AcceptsPointer => RaycastTarget && Interactable;

    public void Focus()
    {
        if (!Interactable || Focused == this) return;
        // Must run before the slot is taken: EndEdit acts on whichever field Focused names.
        Focused?.EndEdit();
        Focused = this;
        Touch();
    }

    public void Type(char c)
    {
        if (char.IsControl(c)) return;
        var next = Limit(_text + c);
        // At the limit the new character is cut off again, so nothing changed: with a limit of 3,
        // "abc" plus "d" is still "abc".
        if (next == _text) return;
        _text = next;
        Touch();
        OnValueChanged?.Invoke(_text);
    }

    public void Backspace()
    {
        if (_text.Length == 0) return;
        _text = _text[..^1];
        Touch();
        OnValueChanged?.Invoke(_text);
    }

    public void EndEdit()
    {
        // Cleared before OnEndEdit runs, so the handler already sees the field unfocused and may
        // focus another.
        if (Focused == this) Focused = null;
        Touch();
        OnEndEdit?.Invoke(_text);
    }

    private string Limit(string s) => CharacterLimit > 0 && s.Length > CharacterLimit ? s[..CharacterLimit] : s;
}
