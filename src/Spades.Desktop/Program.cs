using Spades.Desktop.Startup;

namespace Spades.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args);
        if (cl.Error != null)
        {
            Console.Error.WriteLine(cl.Error);
            return cl.Error == CommandLine.Usage ? 0 : 2;
        }
        return cl.SimulateGames != null ? HeadlessRun.Run(cl) : WindowedRun.Run(cl);
    }
}
