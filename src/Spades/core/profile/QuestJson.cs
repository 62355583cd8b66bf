/*
 * Converts both quest lists to and from one JSON string through the source-generated
 * QuestJsonContext. Write always emits two lists, and TryRead returns either a complete QuestData
 * with problem null, or null with the reason in problem, so callers get no half-read result.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spades.Core;

/// <summary>The "Quest" value: both lists as JSON, enumerations as numbers.</summary>
public static class QuestJson
{
    /// <summary>
    /// A null list is written as [], since TryRead rejects a null one.
    /// </summary>
    public static string Write(List<QuestVo> daily, List<QuestVo> milestone) =>
        JsonSerializer.Serialize(new QuestData { DailyQuest = daily ?? new(), MilestoneQuest = milestone ?? new() }, QuestJsonContext.Default.QuestData);

    /// <summary>The two lists, or null when the text is not a quest object of the right shape.</summary>
    public static QuestData TryRead(string json, out string problem)
    {
        problem = null;
        try
        {
            // Both names are checked on the raw JSON because QuestData initialises its lists: an
            // absent member would otherwise deserialize as an empty list and look valid.
            using (var doc = JsonDocument.Parse(json))
            {
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("DailyQuest", out _) || !root.TryGetProperty("MilestoneQuest", out _))
                {
                    problem = "the quest lists are missing";
                    return null;
                }
            }
            var data = JsonSerializer.Deserialize(json, QuestJsonContext.Default.QuestData);
            // Explicit nulls pass the name check, so {"DailyQuest":null,"MilestoneQuest":[]} is
            // refused here.
            if (data?.DailyQuest == null || data.MilestoneQuest == null || data.DailyQuest.Contains(null) || data.MilestoneQuest.Contains(null))
            {
                problem = "the quest lists are missing";
                return null;
            }
            return data;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }
}

[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.Strict, UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(QuestData))]
internal sealed partial class QuestJsonContext : JsonSerializerContext;
