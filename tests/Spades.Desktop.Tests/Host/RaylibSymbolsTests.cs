using Spades.Desktop.Host;

namespace Spades.Desktop.Tests.Host;

public class RaylibSymbolsTests
{
    // The raylib that ships beside the game keeps its GLFW to itself: the hooks find it through the ELF
    // symbol table, and a stripped or rebuilt library would quietly switch them off.
    [Fact]
    public void The_shipped_raylib_holds_every_function_the_hooks_look_up()
    {
        var library = Path.Combine(Path.GetDirectoryName(DesktopApp.ExecutablePath())!, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(library), $"no raylib at {library}");
        var found = ElfSymbols.Functions(library, GlfwInternals.Symbols);
        Assert.Empty(GlfwInternals.Symbols.Except(found.Keys));
    }
}
