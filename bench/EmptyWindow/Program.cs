using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// An empty window in raylib's plain loop: cleared and shown 60 times a second. It takes the game's own
// --startup-benchmark FILE, so the two are timed the same way, and refuses anything else rather than
// mistaking another option for a file name.
string? figureFile = null;
if (args.Length == 2 && args[0] == "--startup-benchmark") figureFile = args[1];
else if (args.Length > 0)
{
    Console.Error.WriteLine("usage: EmptyWindow [--startup-benchmark FILE]");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Empty window");
Raylib.SetTargetFPS(60);
bool first = true;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkGreen);
    Raylib.DrawText("Hello, world!", 12, 12, 20, Color.Black);
    Raylib.EndDrawing();
    if (first && figureFile != null)
    {
        first = false;
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        File.WriteAllText(figureFile, ms.ToString("0", CultureInfo.InvariantCulture));
    }
}
Raylib.CloseWindow();
return 0;
