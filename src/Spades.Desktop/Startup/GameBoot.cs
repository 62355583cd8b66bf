using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;

namespace Spades.Desktop.Startup;

/// <summary>Builds the engine and the game state the same way for the window and for the headless runner.</summary>
public static class GameBoot
{
    /// <summary>Starts the engine and creates the game state; missing pictures stop here with <see cref="CannotStartException"/>.</summary>
    /// <param name="random">The run's one stream of chance, for the game state as for the lobby and the table.</param>
    public static GameState Start(EngineParts parts, GameConfig config, IRandom random)
    {
        Engine.Start(parts);
        Engine.Services.Toast ??= new OverlayToast(Engine.Overlay);
        Engine.Services.Dialog ??= new OverlayDialog(Engine.Overlay);
        GameState gs;
        try { gs = GameState.Create(config, random); }
        catch (MissingAssetException e) { throw new CannotStartException(e.Message); }
        QuestManager.Create();
        TimerController.Create();
        Preloader.Create(Engine.Overlay);
        return gs;
    }
}
