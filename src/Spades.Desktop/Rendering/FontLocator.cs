using System.Diagnostics;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Finds the TrueType files to draw text with: a path the player or a test configured, else the first of
/// the sans families Linux distributions ship where they put them, else what fontconfig names for "sans"
/// and "sans:bold", else nothing (raylib's own small font takes over). The known places are looked at
/// first because asking fontconfig starts two processes, which the first frame would wait for.
/// </summary>
public static class FontLocator
{
    // Regular and bold file of each family, under the folder names Debian, Fedora and Arch use.
    private static readonly (string Regular, string Bold)[] Families =
    {
        ("truetype/dejavu/DejaVuSans.ttf", "truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("dejavu-sans-fonts/DejaVuSans.ttf", "dejavu-sans-fonts/DejaVuSans-Bold.ttf"),
        ("TTF/DejaVuSans.ttf", "TTF/DejaVuSans-Bold.ttf"),
        ("truetype/noto/NotoSans-Regular.ttf", "truetype/noto/NotoSans-Bold.ttf"),
        ("google-noto/NotoSans-Regular.ttf", "google-noto/NotoSans-Bold.ttf"),
        ("noto/NotoSans-Regular.ttf", "noto/NotoSans-Bold.ttf"),
        ("truetype/liberation/LiberationSans-Regular.ttf", "truetype/liberation/LiberationSans-Bold.ttf"),
        ("liberation-sans/LiberationSans-Regular.ttf", "liberation-sans/LiberationSans-Bold.ttf"),
        ("TTF/LiberationSans-Regular.ttf", "TTF/LiberationSans-Bold.ttf"),
    };

    /// <summary>Both faces: configured, else a known family in one of <paramref name="fontFolders"/>, else fontconfig's.</summary>
    public static (string Regular, string Bold) Pair(string regular, string bold, IEnumerable<string> fontFolders = null)
    {
        if (!Usable(regular) || !Usable(bold))
        {
            var (knownRegular, knownBold) = Known(fontFolders ?? FontFolders());
            if (!Usable(regular)) regular = knownRegular;
            if (!Usable(bold)) bold = knownBold;
        }
        var askRegular = Usable(regular) ? null : Ask("sans");
        var askBold = Usable(bold) ? null : Ask("sans:bold");
        return (Usable(regular) ? regular : Answer(askRegular), Usable(bold) ? bold : Answer(askBold));
    }

    /// <summary>The first family whose regular face is in one of the folders, with its bold face when that is there too.</summary>
    public static (string Regular, string Bold) Known(IEnumerable<string> fontFolders)
    {
        var folders = fontFolders.ToList();
        foreach (var (regular, bold) in Families)
            foreach (var folder in folders)
            {
                var r = Path.Combine(folder, regular);
                if (!File.Exists(r)) continue;
                var b = Path.Combine(folder, bold);
                return (r, File.Exists(b) ? b : null);
            }
        return (null, null);
    }

    // Where fonts are installed: each data folder's fonts/ (XDG order, the user's first), and ~/.fonts.
    private static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) && !string.IsNullOrEmpty(home)) dataHome = Path.Combine(home, ".local", "share");
        var dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        if (string.IsNullOrEmpty(dataDirs)) dataDirs = "/usr/local/share:/usr/share";
        var roots = new[] { dataHome }.Concat(dataDirs.Split(':')).Where(d => !string.IsNullOrEmpty(d));
        foreach (var root in roots) yield return Path.Combine(root, "fonts");
        if (!string.IsNullOrEmpty(home)) yield return Path.Combine(home, ".fonts");
    }

    private static bool Usable(string path) => !string.IsNullOrEmpty(path) && File.Exists(path);

    // raylib reads TrueType and OpenType outlines; fontconfig may hand back a bitmap or a collection.
    private static bool IsTrueType(string path)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        return ext is ".ttf" or ".otf";
    }

    private static Process Ask(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            var process = Process.Start(start);
            if (process == null) return null;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return process;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static string Answer(Process process)
    {
        if (process == null) return null;
        using (process)
        {
            try
            {
                var output = process.StandardOutput.ReadToEnd().Trim();
                if (!process.WaitForExit(3000)) { process.Kill(); return null; }
                return process.ExitCode == 0 && Usable(output) && IsTrueType(output) ? output : null;
            }
            catch (Exception e) when (e is InvalidOperationException or IOException)
            {
                return null;
            }
        }
    }
}
