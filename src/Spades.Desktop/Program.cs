/*
 * Parses the command line, then lets the first match decide: an error goes to stderr with exit
 * code 2, help or version prints and returns 0, otherwise a headless or windowed run supplies the
 * exit code.
 */
using Spades.Desktop.Startup;
using Spades.Platform;

namespace Spades.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args);
        if (cl.Error != null)
        {
            Console.Error.WriteLine(cl.Error);
            return 2;
        }
        if (cl.ShowHelp)
        {
            Console.Out.Write(CommandLine.Usage);
            return 0;
        }
        if (cl.ShowVersion)
        {
            Console.Out.WriteLine($"Spades {GameVersion.Text}");
            return 0;
        }
        return cl.SimulateGames != null ? HeadlessRun.Run(cl) : WindowedRun.Run(cl);
    }
}
