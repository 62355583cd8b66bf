using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

public enum DependencyStatus { Available, UnavailableDisabled, UnavailableOther }

/// <summary>
/// The analytics adapter: after its start-up check it sends named events, each with an optional JSON object
/// of parameters. Events raised before the check has answered, or while the network is down, are lost.
/// </summary>
public sealed class AnalyticsManager
{
    public static AnalyticsManager Inst { get; private set; }

    private readonly AnalyticsFile _file;
    private readonly Func<DependencyStatus> _check;

    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;
    public bool IsInitialised { get; private set; }
    public bool CollectionEnabled { get; private set; }
    public string SignUpMethod { get; private set; } = "";
    public TimeSpan SessionTimeout { get; private set; }

    private AnalyticsManager(AnalyticsFile file, Func<DependencyStatus> check)
    {
        _file = file;
        _check = check ?? file.CheckDependencies;
    }

    /// <param name="check">The start-up check; by default, whether the analytics file's folder can be written.</param>
    public static AnalyticsManager Create(string filePath, Func<DependencyStatus> check = null) =>
        Inst = new AnalyticsManager(new AnalyticsFile(filePath), check);

    public string FilePath => _file.Path;

    /// <summary>Runs the check in the background; its answer is handled on the main thread.</summary>
    public void Start()
    {
        var main = MainThread.Current;
        Task.Run(() =>
        {
            DependencyStatus status;
            try { status = _check(); }
            catch (Exception) { status = DependencyStatus.UnavailableOther; }
            main.Enqueue(() => OnDependencyStatus(status));
        });
    }

    private void OnDependencyStatus(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status == DependencyStatus.Available) InitializeAnalytics();
        else Engine.Log.Error("Could not resolve all analytics dependencies: " + status);
    }

    private void InitializeAnalytics()
    {
        Engine.Log.Info("Enabling data collection.");
        CollectionEnabled = true;
        Engine.Log.Info("Set user properties.");
        SignUpMethod = Engine.Device.ProductName ?? "";
        _file.UserId = UserIdFor(Engine.Device.DeviceId);
        _file.SignUpMethod = SignUpMethod;
        SessionTimeout = TimeSpan.FromMinutes(30);
        _file.SessionTimeout = SessionTimeout;
        IsInitialised = true;
    }

    /// <summary>Sends one event; an absent or empty object sends it without parameters.</summary>
    public void CustomeEvents(string ename, JsonObject obj = null)
    {
        obj ??= new JsonObject();
        if (!Engine.Device.NetworkReachable || !IsInitialised || !CollectionEnabled) return;
        string data = obj.Count == 0 ? null : obj.ToJsonString();
        _file.Append(ename, data);
    }

    /// <summary>
    /// The id the events are filed under: a one-way hash of the device's identifier, so the identifier
    /// itself never reaches the file.
    /// </summary>
    public static string UserIdFor(string deviceId)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes("halvmoor-spades-analytics:" + (deviceId ?? "")));
        return Convert.ToHexStringLower(hash);
    }
}
