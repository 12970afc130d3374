using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LootwellPortal.Scripts.Core;

/// <summary>A claim that went to the service, and is not yet known to be paid or refused.</summary>
public sealed class PendingClaim
{
    public string lwUid = "";
    public string questId = "";
    public string questName = "";
    public string acquisitionName = "";
    public Catalogue reward = new();

    /// <summary>The quest as far as the claim remembers it, which is enough to report its payment.</summary>
    public Quest Quest => new()
    {
        questId = questId,
        configuration = new Configuration { title = questName, acquisitionName = acquisitionName },
    };

    public bool Is(string? user, string quest) => lwUid == user && questId == quest;
}

/// <summary>
/// The claims whose outcome is open, kept in the portal's save so that a claim that the service accepted is paid once, also
/// when its answer is lost or the game stops before it comes. A list of quests from the service settles them.
/// </summary>
public sealed class PendingClaims(SaveManager save)
{
    // Events numbered in the order they happen: a claim is settled only by a list asked for after its answer was lost.
    private readonly Dictionary<(string User, string Quest), int> lostAt = [];
    private readonly HashSet<(string User, string Quest)> awaited = [];
    private int moment;

    private List<PendingClaim> Claims => save.Data.pendingClaims ?? [];

    /// <summary>A quest with an open claim is not offered again, so that it can never be paid twice.</summary>
    public bool IsPending(string? user, Quest quest) => Claims.Exists(claim => claim.Is(user, quest.questId));

    /// <summary>Kept before the claim is sent, so that no way of losing its answer can lose the claim.</summary>
    public PendingClaim Record(string user, Catalogue reward, Quest quest)
    {
        var claim = new PendingClaim
        {
            lwUid = user,
            questId = quest.questId,
            questName = quest.configuration.title,
            acquisitionName = quest.configuration.acquisitionName,
            reward = reward,
        };
        awaited.Add(Key(claim));
        Keep([.. Claims.Where(other => !other.Is(user, quest.questId)), claim]);
        return claim;
    }

    /// <summary>The service has answered: the claim is to be paid now, or never.</summary>
    public void Close(PendingClaim claim)
    {
        Forget(claim);
        Keep(Claims.FindAll(other => !other.Is(claim.lwUid, claim.questId)));
    }

    /// <summary>The answer will not come. The claim waits for a list that is asked for from now on.</summary>
    public void Lose(PendingClaim claim)
    {
        awaited.Remove(Key(claim));
        lostAt[Key(claim)] = ++moment;
    }

    /// <summary>Marks the moment at which a list of quests is asked for, or arrives unasked.</summary>
    public int Ask() => ++moment;

    /// <summary>
    /// Settles the open claims that the user's list, asked for at that moment, can tell about: a claim whose quest is still
    /// offered for claiming was not carried out and is dropped; any other was, and is returned to be paid.
    /// </summary>
    public List<PendingClaim> Settle(string? user, IReadOnlyList<Quest> quests, int askedAt)
    {
        var settled = Claims.FindAll(claim =>
            claim.lwUid == user && !awaited.Contains(Key(claim)) && lostAt.GetValueOrDefault(Key(claim)) < askedAt);
        if (settled.Count == 0)
        {
            return [];
        }

        settled.ForEach(Forget);
        Keep(Claims.Except(settled).ToList());
        return settled.FindAll(claim => !quests.Any(quest =>
            quest.questId == claim.questId && quest.State == QuestState.RewardCollectible));
    }

    private static (string User, string Quest) Key(PendingClaim claim) => (claim.lwUid, claim.questId);

    private void Forget(PendingClaim claim)
    {
        awaited.Remove(Key(claim));
        lostAt.Remove(Key(claim));
    }

    // Left out of the file while there is none, so that the file keeps the shape that it has always had.
    private void Keep(List<PendingClaim> claims)
    {
        save.Data.pendingClaims = claims.Count > 0 ? claims : null;
        save.Save();
    }
}
