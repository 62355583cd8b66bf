using Spades.Platform;

namespace Spades.Desktop.Host;

/// <summary>The machine the desktop game runs on, as Linux reports it.</summary>
public sealed class LinuxDevice : IDevice
{
    private readonly string _netRoot;
    private readonly string _meminfo;
    private readonly string[] _machineIdFiles;
    private readonly string _cacheRoot;
    private string _deviceId;
    private long? _memory;

    /// <param name="netRoot">Where network interfaces are listed (a test points this elsewhere).</param>
    /// <param name="meminfo">The memory report file.</param>
    /// <param name="machineIdFile">The machine id file; the D-Bus copy is tried after it.</param>
    /// <param name="cacheRoot">The per-user cache folder; by default $XDG_CACHE_HOME or ~/.cache.</param>
    public LinuxDevice(string netRoot = "/sys/class/net", string meminfo = "/proc/meminfo",
        string machineIdFile = "/etc/machine-id", string cacheRoot = null)
    {
        _netRoot = netRoot;
        _meminfo = meminfo;
        _machineIdFiles = new[] { machineIdFile, "/var/lib/dbus/machine-id" };
        _cacheRoot = cacheRoot ?? DefaultCacheRoot();
    }

    public bool NetworkReachable => LinuxSystem.AnyInterfaceUp(_netRoot);

    public long SystemMemoryMB => _memory ??= LinuxSystem.MemoryMB(LinuxSystem.ReadTrimmed(_meminfo));

    public string DeviceId => _deviceId ??= LinuxSystem.HashedId(MachineId());

    public string ProductName => "Spades";
    public string VersionText => GameVersion.Text;
    public string ApplicationId => GameVersion.ApplicationId;
    public string Platform => "Linux";

    /// <summary>The game's own cache folder, made on first use; where it cannot be made, writing into it fails and says why.</summary>
    public string TemporaryCachePath
    {
        get
        {
            var path = Path.Combine(_cacheRoot, "spades");
            try { Directory.CreateDirectory(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* told by the first write into it */ }
            return path;
        }
    }

    // Without a machine id (some containers), the user name and host name still tell one machine from another.
    private string MachineId()
    {
        foreach (var file in _machineIdFiles)
            if (LinuxSystem.ReadTrimmed(file) is { Length: > 0 } id) return id;
        return Environment.MachineName + "/" + Environment.UserName;
    }

    private static string DefaultCacheRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".cache");
    }
}
