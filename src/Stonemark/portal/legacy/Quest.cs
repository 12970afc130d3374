using System.Text.Json;

namespace Lootwell;

public enum QuestStatus
{
    started,
    collect_reward,
    completed,
    expired,
}

/// <summary>An older quest as it travels.</summary>
public class QuestDTO
{
    public string questId = "";
    public string appSource = "";
    public string appDest = "";
    public long createdAt;
    public string lwUid = "";
    public string image = "";
    public List<Condition> conditions = [];
    public Configuration configuration = new();
    public Progress progress = new();
    public List<Reward> reward = [];
    public List<JsonElement> next = [];
    public string state = "";
    public bool repeatable;
}

/// <summary>A quest of the service's earlier interface. Its state is plain text.</summary>
public sealed class Quest : QuestDTO
{
    public string QuestId => questId;

    public string AppSource => appSource;

    public string AppDest => appDest;

    public long CreatedAt => createdAt;

    public string LwUid => lwUid;

    public string Image => image;

    public List<Condition> Conditions => conditions;

    public Configuration Configuration => configuration;

    public Progress Progress => progress;

    public List<Reward> Reward => reward;

    public List<JsonElement> Next => next;

    public string State => state;

    public bool Repeatable => repeatable;

    public void SetStarted() => state = nameof(QuestStatus.started);

    public void SetCompleted() => state = nameof(QuestStatus.completed);
}

/// <summary>A condition as it travels.</summary>
public class ConditionDTO
{
    public int value;
}

/// <summary>A count that a quest asks for.</summary>
public sealed class Condition : ConditionDTO
{
    public int Value => value;
}

/// <summary>Progress as it travels.</summary>
public class ProgressDTO
{
    public int counterCondition;
}

/// <summary>The count that the player has reached.</summary>
public sealed class Progress : ProgressDTO
{
    public int CounterCondition => counterCondition;
}
