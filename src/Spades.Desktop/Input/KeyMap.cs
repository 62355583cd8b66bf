using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Input;

/// <summary>The keyboard keys a scene can hear, by their raylib names; the keypad counts the same as the row; Ctrl+Z is the undo key.</summary>
public static class KeyMap
{
    public static Key? ToSceneKey(KeyboardKey key, bool shift, bool ctrl = false) => key switch
    {
        KeyboardKey.Z when ctrl => Key.Undo,
        KeyboardKey.Tab when shift => Key.ShiftTab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.L => Key.L,
        KeyboardKey.H => Key.H,
        KeyboardKey.C => Key.C,
        KeyboardKey.F1 => Key.F1,
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.Digit0 + (key - KeyboardKey.Kp0),
        _ => null,
    };

    public static bool IsEnter(KeyboardKey key) => key is KeyboardKey.Enter or KeyboardKey.KpEnter;
}
