/*
 * Models a quest as the service sends it, with typed views over its raw text. Quest keeps no copy
 * of the wire fields: its properties read and write the inherited ones. State and Type are worked
 * out from text on each read, so setting StringState changes State at once.
 */
namespace Stonemark.LootwellPortal.Scripts.Api;

public enum QuestState
{
    None,
    Created,
    Cancelled,
    Started,
    RewardCollectible,
    Completed,
}

public enum QuestType
{
    Default,
    Progression,
    Monetization,
    Engagement,
}

/// <summary>A quest as it travels.</summary>
public class QuestDTO
{
    public string questId = "";
    public string image = "";
    public string appDestName = "";
    public Configuration configuration = new();
    public List<Reward> reward = [];
    public string state = "";
    public long score;
    public string type = "";
}

/// <summary>A task in another game that earns a reward in this one.</summary>
public sealed class Quest : QuestDTO
{
    public Sprite? CachedImage { get; set; }

    public string QuestId => questId;

    public string Image => image;

    public string AppDestName => appDestName;

    public Configuration Configuration => configuration;

    public List<Reward> Reward => reward;

    public string StringState
    {
        get => state;
        set => state = value;
    }

    public long Score
    {
        get => score;
        set => score = value;
    }

    /// <summary>
    /// Matching is exact and case-sensitive: "started" gives Started, while "Started" or an unknown
    /// word gives None.
    /// </summary>
    public QuestState State => state switch
    {
        "created" => QuestState.Created,
        "cancelled" => QuestState.Cancelled,
        "started" => QuestState.Started,
        "reward_collectible" => QuestState.RewardCollectible,
        "completed" => QuestState.Completed,
        _ => QuestState.None,
    };

    public QuestType Type => type switch
    {
        "progression" => QuestType.Progression,
        "engagement" => QuestType.Engagement,
        "monetization" => QuestType.Monetization,
        _ => QuestType.Default,
    };

    /// <summary>
    /// Compares reward ids with the catalogue's own id, not with catalogueConfig.id. A quest with
    /// no rewards pays into none.
    /// </summary>
    public bool PaysInto(Catalogue catalogue) => reward.Exists(paid => paid.id == catalogue.id);
}
