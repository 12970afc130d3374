using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LocalServices;

/// <summary>Where each user stands with each quest, kept across runs. Safe to call from any thread.</summary>
internal sealed class QuestLedger(Application application, string origin)
{
    public const string Created = "created";
    public const string Started = "started";
    public const string Cancelled = "cancelled";
    public const string Collectible = "reward_collectible";
    public const string Completed = "completed";

    private readonly StateFile<Dictionary<string, string>> states = new(application.Platform.Files, "quests");
    private readonly Lock gate = new();

    /// <summary>Raised with the user and the update, in the order of the changes.</summary>
    public event Action<string, WebSocketQuest>? Changed;

    public string StateOf(string userId, OfferedQuest quest)
    {
        // The server's threads belong to no application, and the state file reports its troubles to one's log.
        using var scope = application.Enter();
        lock (gate)
        {
            return states.Value.GetValueOrDefault(Key(userId, quest)) ?? Created;
        }
    }

    /// <summary>Claimed quests are left out, so that a reward with nothing left to earn leaves the shop.</summary>
    public List<Quest> OpenQuests(string userId) =>
        [.. RewardOffers.Quests.Select(quest => Describe(userId, quest)).Where(quest => quest.state != Completed)];

    // Starting and cancelling can be repeated, because the game sends them again when an answer is lost.
    public bool Start(string userId, OfferedQuest quest) => Move(userId, quest, from: [Created, Cancelled, Started], to: Started);

    public bool Cancel(string userId, OfferedQuest quest) =>
        Move(userId, quest, from: [Created, Cancelled, Started], to: Cancelled);

    public bool Finish(string userId, OfferedQuest quest) => Move(userId, quest, from: [Started], to: Collectible);

    public bool Collect(string userId, OfferedQuest quest) => Move(userId, quest, from: [Collectible], to: Completed);

    private static string Key(string userId, OfferedQuest quest) => $"{userId}/{quest.Id}";

    private bool Move(string userId, OfferedQuest quest, string[] from, string to)
    {
        using var scope = application.Enter();
        lock (gate)
        {
            if (!from.Contains(StateOf(userId, quest)))
            {
                return false;
            }

            states.Change(all => all[Key(userId, quest)] = to);

            // Only a whole list makes an open portal redraw, and a finish is the one change that it did not make itself.
            Changed?.Invoke(userId, to == Collectible
                ? new WebSocketQuest { quests = OpenQuests(userId) }
                : new WebSocketQuest { quest = Describe(userId, quest) });
            return true;
        }
    }

    private Quest Describe(string userId, OfferedQuest quest)
    {
        var state = StateOf(userId, quest);
        var picture = origin + RewardPictures.PathOf(quest.Game.Art);
        return new Quest
        {
            questId = quest.Id,
            image = picture,
            appDestName = quest.Game.Name,
            configuration = new Configuration
            {
                description = quest.Description,
                image = picture,
                onGo = new OnGo { type = "link", href = origin + QuestPage.PathOf(userId, quest) },
                title = quest.Title,
                acquisitionName = quest.Game.Id,
            },
            reward = [new Reward { id = quest.RewardId, amount = RewardOffers.RewardOf(quest).Amount }],
            state = state,
            score = state is Collectible or Completed ? quest.Goal : 0,
            type = quest.Type,
        };
    }
}
