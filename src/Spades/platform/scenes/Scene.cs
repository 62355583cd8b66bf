#nullable enable
namespace Spades.Platform;

/// <summary>
/// A screen of the game. It builds its widget tree in Start, is updated every frame, hears the back key,
/// and everything it started is cancelled when it unloads.
/// </summary>
public abstract class Scene
{
    protected Scene(string name)
    {
        Name = name;
        Scope = new Scope(name);
        Root = new Node { Name = name, Size = Layout.DesignSize, Position = Layout.Center };
    }

    public string Name { get; }
    public Scope Scope { get; }
    public Node Root { get; }

    public abstract void Start();

    public virtual void Update(float dt) { }

    /// <summary>The device back key (Escape on a desktop), when no focus scope on screen has a back action.</summary>
    public virtual void OnBack() { }

    /// <summary>A key that is not text input and that no focus scope on screen kept for itself.</summary>
    public virtual void OnKey(Key key) { }

    public virtual void Unload() { }
}

/// <summary>Keys a scene can hear, beyond the back key.</summary>
public enum Key { Left, Right, Up, Down, Enter, Space, Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Backspace, Tab, ShiftTab, L, H, F1, C, Undo }
