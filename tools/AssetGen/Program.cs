using AssetGen;

// Builds the game's art, sounds and data files into the given data folder.
// Usage: dotnet run --project tools/AssetGen -- data [--sheet /tmp/contact.png]
// Everything is drawn from fixed tables and fixed seeds, so a re-run writes the same files.
string dataDir = "data";
string sheet = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--sheet" && i + 1 < args.Length) sheet = args[++i];
    else dataDir = args[i];
}

Directory.CreateDirectory(dataDir);
Console.WriteLine($"Writing assets to {Path.GetFullPath(dataDir)}");
Console.WriteLine($"  cards:   {Cards.Generate(dataDir)} faces + back");
Console.WriteLine($"  robots:  {Robots.Generate(dataDir)}");
Console.WriteLine($"  people:  {People.Generate(dataDir)}");
Console.WriteLine($"  misc:    {Emblems.Generate(dataDir)} (icon, chip, coin)");
Console.WriteLine($"  icons:   {Emblems.GenerateIcons(dataDir)} sizes of the application icon");
Console.WriteLine($"  sounds:  {Sounds.Generate(dataDir)}");
Console.WriteLine($"  roster:  {Roster.Generate(dataDir)} robots");
Config.Generate(dataDir);
Console.WriteLine("  config:  config.json");

if (sheet != null)
{
    ContactSheet.Write(dataDir, sheet);
    Console.WriteLine($"  contact sheet: {sheet}");
}
Console.WriteLine("Done.");
