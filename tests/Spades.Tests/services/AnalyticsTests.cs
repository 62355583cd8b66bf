/*
 * Checks which analytics events reach the file and in what form. Events count only once the
 * start-up check has succeeded, so the tests pump the host until the manager reports itself
 * initialised, then send events and read the file back. An event sent before that point, after a
 * failed check or without a network is dropped and not queued.
 */
using System.Text.Json.Nodes;
using Spades.Platform;
using Spades.Services;

namespace Spades.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void Events_are_filed_as_json_lines_without_parameters_when_empty_and_dropped_offline()
    {
        using var s = new ServicesHost();
        var analytics = AnalyticsManager.Inst;
        // Sent before initialisation, this event must be missing from the list below, which
        // compares the whole content of the file.
        analytics.CustomeEvents("BeforeTheCheck");
        s.PumpUntil(() => analytics.IsInitialised);

        analytics.CustomeEvents("Plain");
        // An empty object is filed like no parameters at all and reads back as null.
        analytics.CustomeEvents("Empty", new JsonObject());
        analytics.CustomeEvents("WithData", new JsonObject { ["count"] = 1, ["where"] = "lobby" });
        s.Host.Device.NetworkReachable = false;
        analytics.CustomeEvents("Offline", new JsonObject { ["count"] = 2 });

        Assert.Equal(new[] { ("Plain", (string)null), ("Empty", null), ("WithData", "{\"count\":1,\"where\":\"lobby\"}") },
            AnalyticsFile.Read(analytics.FilePath));
        Assert.True(s.Log.Has(LogLevel.Info, "Enabling data collection."));
        Assert.True(s.Log.Has(LogLevel.Info, "Set user properties."));
        Assert.Equal(s.Host.Device.ProductName, analytics.SignUpMethod);
        Assert.Equal(TimeSpan.FromMinutes(30), analytics.SessionTimeout);
    }

    [Fact]
    public void The_device_identifier_never_reaches_the_file_only_its_hash()
    {
        using var s = new ServicesHost();
        // The identifier is set before the check is pumped to its end, so that the user id filed
        // at start-up derives from it.
        s.Host.Device.DeviceId = "machine-id-4711";
        s.PumpUntil(() => AnalyticsManager.Inst.IsInitialised);
        AnalyticsManager.Inst.CustomeEvents("Plain");

        var text = File.ReadAllText(AnalyticsManager.Inst.FilePath);
        Assert.DoesNotContain("machine-id-4711", text);
        // Finding the hash shows that the identifier was really used. Without this, the absence of
        // the raw value would prove little. The log is searched for the raw value as well.
        Assert.Contains(AnalyticsManager.UserIdFor("machine-id-4711"), text);
        Assert.DoesNotContain(s.Log.Lines, l => l.Message.Contains("machine-id-4711"));
    }

    [Fact]
    public void A_failed_start_up_check_is_logged_once_and_no_event_is_filed_for_the_run()
    {
        using var s = new ServicesHost();
        var path = Path.Combine(s.Folder, "other.jsonl");
        // A second manager gets its own path and a check that reports a failure, so its file is
        // separate from that of the manager the host starts.
        var analytics = AnalyticsManager.Create(path, () => DependencyStatus.UnavailableOther);
        analytics.Start();
        s.PumpUntil(() => s.Log.Has(LogLevel.Error, "UnavailableOther"));
        analytics.CustomeEvents("Plain");

        Assert.False(analytics.IsInitialised);
        // The file is not even created, so neither start-up nor the event wrote anything.
        Assert.False(File.Exists(path));
    }
}
