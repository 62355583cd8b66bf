/*
 * Checks the layering by reading source text from disk, so it needs the repository around the test
 * binaries. SourceFiles lists a project's files below RepositoryRoot, and FolderGraph turns their
 * text into edges between namespaces, which the tests query for cycles. Since the graph goes by
 * declared namespaces, a separate test ties those to the real folders, and another runs the graph
 * on a small invented source set.
 */
#nullable enable
using Spades.Rules.Game;

namespace Spades.Tests.Architecture;

/// <summary>
/// The source's folders depend on each other one way only: the rules below the screens, and inside each
/// project no folder names a type of a folder that names one of its own.
/// </summary>
public class FolderLayoutTests
{
    /// <summary>
    /// The last path segment doubles as the project's root namespace in the namespace test.
    /// </summary>
    private static readonly string[] Projects = { "src/Spades.Rules", "src/Spades" };

    [Fact]
    public void No_folder_of_the_rules_or_the_screens_depends_on_one_that_depends_on_it()
    {
        var graph = new FolderGraph(Projects.SelectMany(SourceFiles).Select(f => (Path.GetFileName(f), File.ReadAllText(f))));

        // A scan that found nothing would also have no cycles, so known folders and one known edge
        // must show up first.
        Assert.Superset(new SortedSet<string> { "Spades.Rules.Records", "Spades.Rules.Robots.Expert", "Spades.Platform", "Spades.Lobby" }, graph.Folders.ToHashSet());
        Assert.True(graph.DependsOn("Spades.Table", "Spades.Rules.Game"), "the scan sees the table read the model");
        var cycles = graph.Cycles();
        Assert.True(cycles.Count == 0, "Folders that depend on each other:\n" + string.Join("\n", cycles));
    }

    [Fact]
    public void A_cycle_is_named_with_the_types_that_close_it()
    {
        // Table.cs and Lobby.cs close the cycle. HelpWindow.cs mentions Table just in a comment
        // and a string; if those counted, its name would sort before Lobby.cs and appear as the
        // witness instead.
        var graph = new FolderGraph(new[]
        {
            ("Table.cs", "using Spades.Lobby;\nnamespace Spades.Table;\npublic sealed class Table { HelpWindow _help; }"),
            ("HelpWindow.cs", "using Spades.Table;\nnamespace Spades.Lobby;\n// Table in a comment names nothing\npublic sealed class HelpWindow { string _s = \"Table\"; }"),
            ("Lobby.cs", "using Spades.Table;\nnamespace Spades.Lobby;\npublic sealed class Lobby { Table _table; }"),
            ("Unrelated.cs", "namespace Spades.Other;\npublic sealed class Unrelated { Table _notImported; }"),
        });

        var cycle = Assert.Single(graph.Cycles());
        Assert.Equal("Spades.Lobby -> Spades.Table (Lobby.cs names Table), Spades.Table -> Spades.Lobby (Table.cs names HelpWindow)", cycle);
        Assert.False(graph.DependsOn("Spades.Other", "Spades.Table"));
    }

    [Fact]
    public void Every_namespace_follows_its_folder()
    {
        var misplaced = new List<string>();
        foreach (string project in Projects)
        {
            string root = Path.Combine(RepositoryRoot, project);
            string rootNamespace = Path.GetFileName(project);
            foreach (string file in SourceFiles(project))
            {
                // A file directly in the project root yields ".", which matches no namespace part,
                // so it is reported.
                var folders = Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Split(Path.DirectorySeparatorChar);
                string? space = FolderGraph.Parse(File.ReadAllText(file)).Namespace;
                var below = space?.StartsWith(rootNamespace + ".", StringComparison.Ordinal) == true ? space[(rootNamespace.Length + 1)..].Split('.') : null;
                // The namespace may stop short of the deepest folder but not go beyond it; the
                // length test also keeps folders[i] in range. Robots/Expert accepts Robots or
                // Robots.Expert below the root, in any letter case.
                bool follows = below != null && below.Length <= folders.Length
                    && below.Select((part, i) => string.Equals(part, folders[i], StringComparison.OrdinalIgnoreCase)).All(same => same);
                if (!follows) misplaced.Add($"{Path.GetRelativePath(RepositoryRoot, file)}: {space}");
            }
        }
        Assert.Empty(misplaced);
    }

    [Fact]
    public void The_rules_assembly_references_nothing_of_the_game_beyond_itself()
    {
        var references = typeof(TableGame).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToList();

        // Shows that the reference list was really read, before the check for absent names.
        Assert.Contains("System.Runtime", references);
        Assert.DoesNotContain(references, name => name.StartsWith("Spades", StringComparison.Ordinal) || name.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    private static IEnumerable<string> SourceFiles(string project)
    {
        string root = Path.Combine(RepositoryRoot, project);
        // Build output is matched on the path below the project, so a checkout under a folder
        // named bin still gets scanned.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(root, f).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));
    }

    private static readonly string RepositoryRoot = FindRepositoryRoot();

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution file, whatever the current
    /// directory is.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Spades.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Spades.slnx above " + AppContext.BaseDirectory);
    }
}
