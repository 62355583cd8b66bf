using System.Numerics;
using Spades.Core;
using Spades.Desktop.Window;
using Spades.Platform;

namespace Spades.Desktop.Startup;

/// <summary>
/// The window's own screen for a game that cannot start. Started from the desktop's menu there is no
/// terminal to read, and without it nothing at all would happen: it says what is wrong and where, on the
/// felt with nothing else, until the player closes it (its button, Enter or Escape).
/// </summary>
public sealed class ErrorScreen : Scene
{
    public const string Title = "Spades cannot start";
    public const string SceneName = "CannotStart";

    private readonly string _message;
    private readonly Action _close;

    private ErrorScreen(string message, Action close) : base(SceneName)
    {
        _message = message;
        _close = close;
    }

    /// <summary>Shows the message until the window is closed; false when no window can be opened either.</summary>
    public static bool Show(string message, ILog log)
    {
        Engine.Start(new EngineParts { Log = log });
        GameWindow window;
        try
        {
            window = new GameWindow(new GameWindowOptions { Warn = log.Warning });
        }
        catch (CannotStartException e)
        {
            log.Error($"the error screen cannot be shown either: {e.Message}");
            return false;
        }
        using (window)
        {
            Engine.Scenes.Register(SceneName, () => new ErrorScreen(message, window.RequestQuit));
            Engine.Scenes.Switch(SceneName);
            log.Info("error screen shown");
            window.Run();
        }
        return true;
    }

    public override void Start()
    {
        Root.Add(new Picture { Name = "felt", Size = Layout.DesignSize, Tint = Theme.FeltDark });
        var panel = Ui.Panel(Root, Vector2.Zero, new Vector2(1400, 680), Theme.PanelLight, name: "errorPanel");
        Ui.Text(panel, Title, new Vector2(0, -240), 60, Theme.Gold, new Vector2(1300, 90), bold: true, name: "errorTitle");
        var text = Ui.Text(panel, _message, new Vector2(0, -20), 36, Theme.Text, new Vector2(1300, 320), name: "errorMessage");
        text.Wrap = true;
        var button = Ui.Button(panel, "Close", "close", new Vector2(0, 230), new Vector2(320, 100), _ => _close(), name: "errorClose");
        Root.FocusScope = FocusScope.Window(() => button, button);
    }

    public override void OnBack() => _close();
}
