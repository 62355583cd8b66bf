using Spades.Rules.Records;

namespace Spades.Core;

public enum QuestType
{
    None = 0,
    PlayGame = 1,
    WonGame = 2,
    WatchVideo = 3,
    PlayGameChips = 4,
    WonGameChips = 5,
}

/// <summary>One quest; the field order is the stored JSON's member order.</summary>
public sealed class QuestVo
{
    public int id { get; set; }
    public string Name { get; set; } = "";
    public QuestType questType { get; set; }
    public long Bonus { get; set; }
    public long TargetValue { get; set; }
    public long AchievedValue { get; set; }
    public Variant tableType { get; set; }
    public bool isCompleted { get; set; }

    public QuestVo Copy() => (QuestVo)MemberwiseClone();
}

/// <summary>The stored form of both quest lists.</summary>
public sealed class QuestData
{
    public List<QuestVo> DailyQuest { get; set; } = new();
    public List<QuestVo> MilestoneQuest { get; set; } = new();
}
