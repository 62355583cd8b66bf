/*
 * Plays whole games without a window and prints the result as JSON on standard output. It boots
 * the engine through GameBoot with in-memory preferences and silent sound, starts the game state
 * and then the quests, and hands over to SimulationRunner. The exit code is 0 on success, 3 when
 * the game cannot start and 1 when the simulation fails.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Table;

namespace Spades.Desktop.Startup;

/// <summary>--simulate: whole games without a window, nothing written to the player's data.</summary>
public static class HeadlessRun
{
    public static int Run(CommandLine cl)
    {
        var log = new ConsoleLog();
        // Declared outside the try so that finally can close it after a failure too.
        HandLog handLog = null;
        try
        {
            var shipped = ShippedData.Open();
            // Game state and runner share this one stream, so an extra draw during boot shifts
            // what the games draw.
            var random = new SystemRandom(cl.Seed);
            GameBoot.Start(new EngineParts
            {
                Prefs = new MemoryPreferences(),
                Log = log,
                Device = new FixedDevice(),
                Sound = new SilentSound(),
                Assets = shipped.Assets,
            }, shipped.Config, random);
            Engine.ThrowOnError = true;
            if (cl.HandLog != null) handLog = new HandLog(cl.HandLog, InputWay.Autopilot);
            Engine.RunGlobal(() =>
            {
                GameState.Inst.StartUp();
                QuestManager.Inst.StartUp(GameState.Inst);
            });
            var runner = new SimulationRunner(new SimulationOptions
            {
                Games = cl.SimulateGames ?? 1,
                Variants = SimulationOptions.ParseVariants(cl.Variant),
                Seed = cl.Seed,
                StakeIndex = cl.StakeIndex,
                Team0 = cl.Team0,
                Team1 = cl.Team1,
                Rules = cl.Rules,
            }, random, handLog);
            Console.WriteLine(runner.Run().ToJson());
            return 0;
        }
        catch (CannotStartException e)
        {
            Console.Error.WriteLine(e.Report);
            return 3;
        }
        catch (Exception e) when (e is MissingAssetException or InvalidOperationException or IOException)
        {
            // GameBoot turns a picture missing in GameState.Create into CannotStartException,
            // which gives 3; one missing during play ends here.
            Console.Error.WriteLine("simulation failed: " + e);
            return 1;
        }
        finally
        {
            handLog?.Dispose();
        }
    }
}
