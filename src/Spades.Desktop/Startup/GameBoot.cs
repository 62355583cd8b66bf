using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Desktop.Startup;

/// <summary>Builds the engine and the game state the same way for the window and for the headless runner.</summary>
public static class GameBoot
{
    /// <summary>Starts the engine and creates the game state; missing pictures stop here with a clear message.</summary>
    public static GS Start(EngineParts parts, Action<GameConfig> adjust = null)
    {
        Engine.Start(parts);
        Engine.Services.Toast ??= new OverlayToast(Engine.Overlay);
        Engine.Services.Dialog ??= new OverlayDialog(Engine.Overlay);
        var config = GameConfig.Parse(Engine.Assets.ReadText("config.json"));
        adjust?.Invoke(config);
        var gs = GS.Create(config);
        QuestManager.Create();
        TimerController.Create();
        Preloader.Create(Engine.Overlay);
        return gs;
    }
}
