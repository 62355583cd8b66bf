using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Spades.Desktop.Host;

/// <summary>Plain readings of what Linux says about the machine, kept apart from the files so they can be checked.</summary>
public static class LinuxSystem
{
    /// <summary>An interface other than loopback that is up (or reports "unknown" but has a carrier, as some tunnels do).</summary>
    public static bool AnyInterfaceUp(string netRoot = "/sys/class/net")
    {
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(netRoot))
            {
                var name = Path.GetFileName(dir);
                if (name == "lo") continue;
                var state = ReadTrimmed(Path.Combine(dir, "operstate"));
                if (IsUp(state, ReadTrimmed(Path.Combine(dir, "carrier")))) return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return false;
    }

    public static bool IsUp(string operstate, string carrier) =>
        operstate == "up" || (operstate == "unknown" && carrier == "1");

    /// <summary>MemTotal of /proc/meminfo in megabytes, or 0 when it cannot be read.</summary>
    public static long MemoryMB(string meminfoText)
    {
        foreach (var line in (meminfoText ?? "").Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb))
                return kb / 1024;
        }
        return 0;
    }

    /// <summary>The SHA-256 of the machine id in lower-case hex: stable per machine, and never the id itself.</summary>
    public static string HashedId(string machineId)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes((machineId ?? "").Trim()));
        return Convert.ToHexStringLower(bytes);
    }

    public static string ReadTrimmed(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path).Trim() : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
