#nullable enable
namespace Spades.Platform;

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IDevice
{
    bool NetworkReachable { get; }
    long SystemMemoryMB { get; }
    string DeviceId { get; }
    string ProductName { get; }
    /// <summary>The running application's version, a plain decimal such as "1.0".</summary>
    string VersionText { get; }
    string ApplicationId { get; }
    string Platform { get; }
    string TemporaryCachePath { get; }
}

/// <summary>A device with fixed answers (tests and the headless runner).</summary>
public sealed class FixedDevice : IDevice
{
    public bool NetworkReachable { get; set; } = true;
    public long SystemMemoryMB { get; set; } = 8192;
    public string DeviceId { get; set; } = "test-device";
    public string ProductName { get; set; } = "Spades";
    public string VersionText { get; set; } = GameVersion.Text;
    public string ApplicationId { get; set; } = GameVersion.ApplicationId;
    public string Platform { get; set; } = "Linux";
    public string TemporaryCachePath { get; set; } = Path.GetTempPath();
}

public static class GameVersion
{
    public const string Text = "1.0";
    public const string ApplicationId = "com.halvmoor.spades";
}
