#nullable enable
using System.Text.RegularExpressions;

namespace Spades.Tests.Architecture;

/// <summary>
/// Which folder of the source names a type declared in which other folder. A folder is known by the
/// namespace its files declare, and a type counts as named only where C# would find it: in the file's own
/// namespace, a parent of it, or a namespace the file imports. Comments and plain string literals are left out.
/// </summary>
internal sealed partial class FolderGraph
{
    private readonly Dictionary<string, Dictionary<string, SortedSet<string>>> _edges = new();
    private readonly SortedSet<string> _folders = new(StringComparer.Ordinal);

    /// <param name="files">Each file's name (for the messages) and its text.</param>
    public FolderGraph(IEnumerable<(string Name, string Text)> files)
    {
        var parsed = files.Select(f => (f.Name, Source: Parse(f.Text))).Where(f => f.Source.Namespace != null).ToList();
        var declaredIn = new Dictionary<string, HashSet<string>>();
        foreach (var (_, source) in parsed)
        {
            foreach (string type in source.Declared)
            {
                if (!declaredIn.TryGetValue(type, out var spaces)) declaredIn[type] = spaces = new HashSet<string>();
                spaces.Add(source.Namespace!);
            }
        }
        foreach (var (name, source) in parsed)
        {
            string own = source.Namespace!;
            _folders.Add(own);
            var visible = new HashSet<string>(source.Imports);
            for (int dot = own.IndexOf('.'); dot > 0; dot = own.IndexOf('.', dot + 1)) visible.Add(own[..dot]);
            foreach (string word in source.Named)
            {
                if (!declaredIn.TryGetValue(word, out var spaces) || spaces.Contains(own)) continue;
                foreach (string target in spaces.Where(visible.Contains))
                    Witnesses(own, target).Add($"{name} names {word}");
            }
        }
    }

    public IReadOnlyCollection<string> Folders => _folders;

    public bool DependsOn(string from, string to) => _edges.TryGetValue(from, out var targets) && targets.ContainsKey(to);

    /// <summary>One description per group of folders that depend on each other, following one cycle through it.</summary>
    public IReadOnlyList<string> Cycles()
    {
        var cycles = new List<string>();
        var settled = new HashSet<string>();
        foreach (string start in _edges.Keys.Order(StringComparer.Ordinal))
        {
            if (settled.Contains(start)) continue;
            var path = FindWayBack(start, start, new List<string> { start }, new HashSet<string>());
            if (path == null) continue;
            settled.UnionWith(path);
            var steps = path.Zip(path.Skip(1).Append(start), (a, b) => $"{a} -> {b} ({_edges[a][b].First()})");
            cycles.Add(string.Join(", ", steps));
        }
        return cycles;
    }

    private List<string>? FindWayBack(string at, string home, List<string> path, HashSet<string> seen)
    {
        if (!_edges.TryGetValue(at, out var targets)) return null;
        foreach (string next in targets.Keys.Order(StringComparer.Ordinal))
        {
            if (next == home) return path;
            if (!seen.Add(next)) continue;
            path.Add(next);
            if (FindWayBack(next, home, path, seen) is { } found) return found;
            path.RemoveAt(path.Count - 1);
        }
        return null;
    }

    private SortedSet<string> Witnesses(string from, string to)
    {
        if (!_edges.TryGetValue(from, out var targets)) _edges[from] = targets = new Dictionary<string, SortedSet<string>>();
        if (!targets.TryGetValue(to, out var witnesses)) targets[to] = witnesses = new SortedSet<string>(StringComparer.Ordinal);
        return witnesses;
    }

    /// <summary>The namespace a file declares, the namespaces it imports, the types it declares and the names it uses.</summary>
    public static (string? Namespace, IReadOnlyList<string> Imports, IReadOnlyList<string> Declared, IReadOnlyList<string> Named) Parse(string text)
    {
        string code = Comments().Replace(text, " ");
        code = PlainStrings().Replace(code, "\"\"");
        code = EnumBodies().Replace(code, "$1{}");
        var space = Namespace().Match(code);
        var imports = Imports().Matches(code).Select(m => m.Groups[1].Value).ToList();
        var declared = Declarations().Matches(code).Select(m => m.Groups[1].Value).Distinct().ToList();
        var named = Names().Matches(code).Select(m => m.Value).Distinct().ToList();
        return (space.Success ? space.Groups[1].Value : null, imports, declared, named);
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comments();

    // Interpolated strings stay: the types named inside their holes are named by the file.
    [GeneratedRegex(@"(?<![$@])@""(?:[^""]|"""")*""|(?<![$@])""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\])'")]
    private static partial Regex PlainStrings();

    [GeneratedRegex(@"(\benum\s+\w+[^{;]*)\{[^}]*\}")]
    private static partial Regex EnumBodies();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"^\s*using\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Imports();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record(?:\s+(?:struct|class))?|delegate\s+[\w<>,\[\]?. ]+?)\s+([A-Za-z_]\w*)")]
    private static partial Regex Declarations();

    // A name after a dot is a member or a qualified part, resolved through what comes before it.
    [GeneratedRegex(@"(?<![.\w])[A-Z]\w*")]
    private static partial Regex Names();
}
