#nullable enable
using System.Buffers.Binary;
using System.Diagnostics;

namespace Spades.Desktop.Tests;

/// <summary>
/// ./install.sh into a fresh PREFIX that already holds a player's data folder, as ~/.local does: the game
/// runs from another folder, the desktop entry is valid and names the window's class, the icons have their
/// sizes, and --uninstall leaves exactly the player's data.
/// </summary>
public sealed class InstallTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("spades-install-test-").FullName;
    private string Prefix => Path.Combine(_scratch, "prefix");
    private string PlayerData => Path.Combine(Prefix, "share", "spades", "prefs.json");

    [SkippableFact]
    public void The_installed_game_runs_from_anywhere_and_the_uninstall_leaves_only_the_players_data()
    {
        Skip.IfNot(DesktopApp.Which("desktop-file-validate"), "desktop-file-validate is missing (apt-get install desktop-file-utils)");
        Directory.CreateDirectory(Path.GetDirectoryName(PlayerData)!);
        File.WriteAllText(PlayerData, "{}");

        var install = Shell(Path.Combine(DesktopApp.RepoRoot(), "install.sh"));
        Assert.True(install.Code == 0, install.Output);

        var elsewhere = Directory.CreateDirectory(Path.Combine(_scratch, "elsewhere")).FullName;
        var launcher = Path.Combine(Prefix, "bin", "spades");
        var version = Shell(launcher, elsewhere, "--version");
        Assert.Equal(0, version.Code);
        Assert.StartsWith("Spades ", version.Output);
        // Whole games without a window: the shipped data is found beside the program and every figure is written.
        var games = Shell(launcher, elsewhere, "--simulate", "2", "--seed", "1");
        Assert.True(games.Code == 0, games.Output);
        Assert.Contains("\"games\":2", games.Output);

        var entry = Path.Combine(Prefix, "share", "applications", "spades.desktop");
        var validate = Shell("desktop-file-validate", elsewhere, entry);
        Assert.True(validate.Code == 0 && validate.Output.Length == 0, validate.Output);
        var lines = File.ReadAllLines(entry);
        Assert.Contains("StartupWMClass=Spades", lines);
        Assert.Contains($"Exec=\"{launcher}\"", lines);
        foreach (var size in new[] { 48, 128, 256 })
            Assert.Equal((size, size), PngSize(Path.Combine(Prefix, "share", "icons", "hicolor", $"{size}x{size}", "apps", "spades.png")));

        var uninstall = Shell(Path.Combine(DesktopApp.RepoRoot(), "install.sh"), elsewhere, "--uninstall");
        Assert.True(uninstall.Code == 0, uninstall.Output);
        var left = Directory.EnumerateFileSystemEntries(Prefix, "*", SearchOption.AllDirectories).Order().ToArray();
        Assert.Equal(new[] { Path.Combine(Prefix, "share"), Path.Combine(Prefix, "share", "spades"), PlayerData }, left);
    }

    // Width and height from a PNG's header chunk.
    private static (int, int) PngSize(string path)
    {
        var head = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(head), BinaryPrimitives.ReadInt32BigEndian(head[4..]));
    }

    private (int Code, string Output) Shell(string file, string? folder = null, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.WorkingDirectory = folder ?? _scratch;
        start.Environment["PREFIX"] = Prefix;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(10))) p.Kill(entireProcessTree: true);
        return (p.ExitCode, (output + error.Result).Trim());
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);
}
