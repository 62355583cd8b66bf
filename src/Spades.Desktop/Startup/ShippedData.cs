using Spades.Core;
using Spades.Platform;

namespace Spades.Desktop.Startup;

/// <summary>The data folder that comes with the game, and its configuration, checked before anything opens.</summary>
public sealed class ShippedData
{
    private ShippedData(FolderAssets assets, GameConfig config)
    {
        Assets = assets;
        Config = config;
    }

    public FolderAssets Assets { get; }
    public GameConfig Config { get; }

    /// <summary>The data beside the program, else the nearest above it; throws <see cref="CannotStartException"/>.</summary>
    public static ShippedData Open(string programFolder = null)
    {
        programFolder ??= AppContext.BaseDirectory;
        var root = FolderAssets.Locate(programFolder)
            ?? throw new CannotStartException(
                $"its data folder was not found: looked for data/config.json in {Path.GetFullPath(programFolder)} and in every folder above it");
        var assets = new FolderAssets(root);
        try
        {
            return new ShippedData(assets, GameConfig.Parse(assets.ReadText("config.json")));
        }
        catch (ConfigException e)
        {
            throw new CannotStartException($"{e.Message} (in {root})");
        }
        catch (IOException e)
        {
            throw new CannotStartException($"config.json in {root} cannot be opened: {e.Message}");
        }
    }
}
