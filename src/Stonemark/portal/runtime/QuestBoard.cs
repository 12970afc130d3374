using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LootwellPortal.Scripts;

/// <summary>The session's catalogues and quests as the screens read them: each reward with the quests that earn it.</summary>
internal sealed class QuestBoard(IReadOnlyList<PortalCallbacks> callbacks)
{
    private readonly ImageCache images = new();
    private List<Catalogue> catalogues = [];
    private List<Quest> quests = [];

    /// <summary>One object for the whole run, so that the screens always see what it holds now.</summary>
    public OrderedDictionary<Catalogue, List<Quest>> RewardQuests { get; } = [];

    /// <summary>As the service listed them last.</summary>
    public IReadOnlyList<Quest> Quests => quests;

    /// <summary>Asks for both lists, and says whether both came. Late replies to a stopped fetch change nothing.</summary>
    public IEnumerable<Wait> Fetch(LootwellApi api, Action<bool> onFetched)
    {
        RewardQuests.Clear();
        List<Catalogue>? cataloguesReceived = null;
        List<Quest>? questsReceived = null;
        var hasFailed = false;

        api.GetCatalogues(OnCataloguesReceived, OnCataloguesNotReceived);
        api.GetQuests(OnQuestsReceived, OnQuestsNotReceived);
        yield return Wait.Until(() => hasFailed || (cataloguesReceived is not null && questsReceived is not null));

        catalogues = cataloguesReceived ?? [];
        quests = questsReceived ?? [];
        onFetched(!hasFailed);

        void OnCataloguesReceived(CatalogueResponse reply)
        {
            cataloguesReceived = [.. reply.data.DistinctBy(catalogue => catalogue.id)];
            callbacks.Raise(set => set.OnGetCataloguesSuccess?.Invoke());
        }

        void OnQuestsReceived(QuestResponse reply)
        {
            questsReceived = reply.data;
            callbacks.Raise(set => set.OnGetQuestsSuccess?.Invoke());
        }

        void OnCataloguesNotReceived(string error)
        {
            hasFailed = true;
            callbacks.Raise(set => set.OnGetCataloguesFailure?.Invoke(error));
        }

        void OnQuestsNotReceived(string error)
        {
            hasFailed = true;
            callbacks.Raise(set => set.OnGetQuestsFailure?.Invoke(error));
        }
    }

    public IEnumerable<Wait> InitializeQuestDictionary()
    {
        RewardQuests.Clear();
        foreach (var catalogue in catalogues)
        {
            RewardQuests.Add(catalogue, []);
        }

        yield return Wait.For(UpdateQuests(quests));
        yield return Wait.Frame;
    }

    /// <summary>Replaces every quest, and keeps the catalogues.</summary>
    public IEnumerable<Wait> UpdateQuests(List<Quest> newQuests)
    {
        // The lists change before any download, so that a single update arriving meanwhile finds its quest.
        quests = [.. newQuests];
        foreach (var (catalogue, list) in RewardQuests)
        {
            list.Clear();
            list.AddRange(quests.Where(quest => quest.PaysInto(catalogue)));
        }

        foreach (var (catalogue, list) in RewardQuests.ToList())
        {
            if (list.Count > 0 && catalogue.cachedIcon is null)
            {
                yield return Wait.For(images.CacheImage(catalogue.catalogueIcon, icon => catalogue.cachedIcon = icon));
            }

            foreach (var quest in list.ToList())
            {
                yield return Wait.For(images.CacheImage(quest.image, image => quest.CachedImage = image));
            }
        }
    }

    public void UpdateQuest(Quest newQuest)
    {
        foreach (var list in RewardQuests.Values)
        {
            if (list.Find(quest => quest.questId == newQuest.questId) is { } held)
            {
                held.state = newQuest.state;
                held.score = newQuest.score;
            }
        }
    }
}
