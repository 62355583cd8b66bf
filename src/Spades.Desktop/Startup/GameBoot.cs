using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Desktop.Startup;

/// <summary>Builds the engine and the game state the same way for the window and for the headless runner.</summary>
public static class GameBoot
{
    /// <summary>Starts the engine and creates the game state; missing pictures stop here with <see cref="CannotStartException"/>.</summary>
    public static GS Start(EngineParts parts, GameConfig config)
    {
        Engine.Start(parts);
        Engine.Services.Toast ??= new OverlayToast(Engine.Overlay);
        Engine.Services.Dialog ??= new OverlayDialog(Engine.Overlay);
        GS gs;
        try { gs = GS.Create(config); }
        catch (MissingAssetException e) { throw new CannotStartException(e.Message); }
        QuestManager.Create();
        TimerController.Create();
        Preloader.Create(Engine.Overlay);
        return gs;
    }
}
