/*
 * Turns the portal's callbacks into analytics events. Quest steps go through Step and failed ones
 * through Failure; both add the player's id and the prize, then call Send. Opening, closing,
 * starting a quest and being paid are also reported to AdFunnel.Portal, where a quest appears as
 * an ad unit under its title. LootwellManager assigns many of these methods directly as callbacks,
 * so their parameters must keep matching the portal's delegates.
 */
using System.Globalization;
using Stonemark.LootwellPortal.Scripts;
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark;

/// <summary>The analytics event of each step that a player takes through the portal.</summary>
internal static class PortalAnalytics
{
    /// <summary>
    /// Read afresh for each event, so it follows the current session; the value is null when there
    /// is no PortalManager.
    /// </summary>
    private static AnalyticsParameter User => Text("lwUid", PortalManager.Instance?.LwUserId);

    /// <summary>
    /// Reports only whether each identity was filled, not the identity itself: an empty fb_cmt
    /// gives "false".
    /// </summary>
    public static void Init(UserIdentifier user) => Send(
        "LWInit",
        Uses("isUsingCustomerId", user.cuid),
        Uses("isUsingAppsFlyerId", user.af_id),
        Uses("isUsingFbCmtId", user.fb_cmt));

    public static void InitOnSuccess() => Send("LWInitSuccess", User);

    /// <summary>
    /// Unlike the other failures, this goes out without the player's id.
    /// </summary>
    public static void InitOnFailure() => AnalyticsManager.LogEvent("LWInitError");

    public static void Opened() => AdFunnel.Portal.Report("AdOpened");

    public static void Closed() => AdFunnel.Portal.Report("AdClosed");

    public static void GetCatalogOnSuccess() => Send("LWCatalogGet", User);

    public static void GetCatalogOnFailure() => Send("LWCatalogGetError", User);

    public static void GetQuestsOnSuccess() => Send("LWQuestGet", User);

    public static void GetQuestsOnFailure() => Send("LWQuestGetError", User);

    public static void StartQuest(Catalogue catalogue, Quest quest)
    {
        Step("LWQuestStart", catalogue, quest);
        AdFunnel.Portal.Report("AdClicked", AdUnit(quest), Text("questState", quest.State.ToString()));
    }

    public static void StartQuestOnSuccess(Catalogue catalogue, Quest quest) => Step("LWQuestStartSuccess", catalogue, quest);

    public static void StartQuestOnFailure(string error, Catalogue catalogue, Quest quest) =>
        Failure("LWQuestStartError", error, catalogue, quest);

    public static void CancelQuest(Catalogue catalogue, Quest quest) => Step("LWQuestCancel", catalogue, quest);

    public static void CancelQuestOnSuccess(Catalogue catalogue, Quest quest) => Step("LWQuestCancelSuccess", catalogue, quest);

    public static void CancelQuestOnFailure(string error, Catalogue catalogue, Quest quest) =>
        Failure("LWQuestCancelError", error, catalogue, quest);

    public static void CollectReward(Catalogue catalogue, Quest quest) => Step("LWQuestRewardCollect", catalogue, quest);

    /// <summary>
    /// Takes the type and amount from the game's own reward table, so this event names what was
    /// paid, while the other steps give the catalogue's name and amount.
    /// </summary>
    public static void CollectRewardOnSuccess(Quest quest, RewardType type, int amount)
    {
        var rewardType = Text("rewardType", type.ToString());
        Step("LWQuestRewardCollectSuccess", quest, type.ToString(), amount);
        AdFunnel.Portal.Report("AdRewardGranted", AdUnit(quest), rewardType);
        AdFunnel.Portal.Report("AdRewardRedeemed", rewardType, new AnalyticsParameterDouble("rewardAmount", amount));
    }

    public static void CollectRewardOnFailure(string error, Catalogue catalogue, Quest quest) =>
        Failure("LWQuestRewardCollectError", error, catalogue, quest);

    private static void Step(string name, Catalogue catalogue, Quest quest) =>
        Step(name, quest, catalogue.catalogueName, catalogue.catalogueConfig.amount);

    private static void Step(string name, Quest quest, string reward, int amount) => Send(
        name,
        [User, Text("questId", quest.QuestId), Text("questName", quest.Configuration.Title), .. Prize(quest, reward, amount)]);

    /// <summary>
    /// Carries no quest id or title, unlike Step; the campaign name in the prize is what points to
    /// the quest.
    /// </summary>
    private static void Failure(string name, string error, Catalogue catalogue, Quest quest) =>
        Send(name, [User, .. Prize(quest, catalogue.catalogueName, catalogue.catalogueConfig.amount), Text("error", error)]);

    private static AnalyticsParameter[] Prize(Quest quest, string reward, int amount) =>
    [
        Text("rewardName", reward),
        Text("rewardAmount", amount.ToString(CultureInfo.InvariantCulture)),
        Text("campaignAcquisitionName", quest.Configuration.AcquisitionName),
    ];

    private static AnalyticsParameterString AdUnit(Quest quest) => Text("adUnitName", quest.Configuration.Title);

    /// <summary>
    /// The identity must not be null; StartSession puts an empty string in place of a missing one.
    /// </summary>
    private static AnalyticsParameterString Uses(string name, string identity) =>
        Text(name, identity.Length > 0 ? "true" : "false");

    private static AnalyticsParameterString Text(string name, string? value) => new(name, value);

    private static void Send(string name, params AnalyticsParameter[] parameters) => AnalyticsManager.LogEvent(name, parameters);
}
