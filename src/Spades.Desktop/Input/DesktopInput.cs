using System.Numerics;
using Raylib_cs;
using Spades.Desktop.Rendering;
using Spades.Platform;

namespace Spades.Desktop.Input;

/// <summary>
/// Turns what raylib saw since the last poll into the game's input: the left mouse button and the pointer
/// in design-space units, typing into the focused field, Escape as the back key, and the scene keys.
/// </summary>
public sealed class DesktopInput
{
    private Vector2? _lastPointer;
    private bool _down;

    /// <summary>The wheel turned: notches (positive away from the player) and where the pointer is, in design units.</summary>
    public Action<float, Vector2> OnWheel { get; set; }

    /// <summary>F11 was pressed.</summary>
    public Action OnToggleFullscreen { get; set; }

    /// <summary>Reads the mouse and keyboard and hands them to the engine.</summary>
    public void Poll(Letterbox box)
    {
        if (Engine.Input == null) return;
        PollPointer(box);
        PollKeyboard();
    }

    // Far outside the design space: where the pointer is when it has left the window.
    private static readonly Vector2 Away = new(-100_000, -100_000);

    private void PollPointer(Letterbox box)
    {
        // A pointer that left the window hovers nothing, unless it is dragging with the button held.
        var p = Raylib.IsCursorOnScreen() || _down ? box.ToDesign(Raylib.GetMousePosition()) : Away;
        if (_lastPointer != p)
        {
            _lastPointer = p;
            Engine.Input.Move(p);
        }
        if (ButtonEventHook.IsInstalled)
        {
            // Every press and release in order, even both within one frame.
            while (ButtonEventHook.TryNext(out var e))
                if (e.Button == (int)MouseButton.Left) Button(e.Pressed, p);
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Button(true, p);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left) || (_down && !Raylib.IsMouseButtonDown(MouseButton.Left))) Button(false, p);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) OnWheel?.Invoke(wheel, p);
    }

    private void Button(bool pressed, Vector2 p)
    {
        if (pressed == _down) return;
        _down = pressed;
        if (pressed) Engine.Input.Down(p);
        else Engine.Input.Up(p);
    }

    private void PollKeyboard()
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            TypeCharacter(c);

        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            PressKey((KeyboardKey)k);

        if (InputField.Focused is { } field && Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            field.Backspace();
    }

    private static void TypeCharacter(int codepoint)
    {
        var field = InputField.Focused;
        if (field == null || codepoint < 32 || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) return;
        foreach (var ch in char.ConvertFromUtf32(codepoint)) field.Type(ch);
    }

    private void PressKey(KeyboardKey key)
    {
        if (key == KeyboardKey.F11) { OnToggleFullscreen?.Invoke(); return; }
        var field = InputField.Focused;
        if (field != null)
        {
            // Like the phone's back key with the keyboard up, Escape first just stops the typing.
            if (key == KeyboardKey.Escape || KeyMap.IsEnter(key)) field.EndEdit();
            else if (key == KeyboardKey.Backspace) field.Backspace();
            return;
        }
        if (Engine.Scenes == null) return;
        if (key == KeyboardKey.Escape) Engine.Scenes.Back();
        else if (KeyMap.ToSceneKey(key, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
            Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) is { } sceneKey) Engine.Scenes.Key(sceneKey);
    }
}
