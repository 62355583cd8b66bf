using System.Diagnostics;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Finds the TrueType files to draw text with: a path the player or a test configured, else what
/// fontconfig names for "sans" and "sans:bold", else nothing (raylib's own small font takes over).
/// </summary>
public static class FontLocator
{
    /// <summary>Both faces; the two look-ups run side by side, since each one starts a process.</summary>
    public static (string Regular, string Bold) Pair(string regular, string bold)
    {
        var askRegular = Usable(regular) ? null : Ask("sans");
        var askBold = Usable(bold) ? null : Ask("sans:bold");
        return (Usable(regular) ? regular : Answer(askRegular), Usable(bold) ? bold : Answer(askBold));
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
