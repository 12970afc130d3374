/*
 * Decides when each floating button is seen, how it looks and when a booster's activation is
 * reported to analytics. After a wait on start, one set of subscriptions brings in changes of
 * route, game data, remote config, portal, boosters and adverts; the handlers keep what they need
 * in fields, from which the buttons are worked out. The battle clock's real-time tick refreshes
 * the remaining times and sends reports that are due. Quest updates and rewards come in through
 * public methods instead. Disabling the component disposes the subscriptions.
 */
using Stonemark.LootwellPortal.Scripts;

namespace Stonemark;

/// <summary>The buttons that float over the screens: the time booster, the quest booster and the reward portal.</summary>
public sealed class BoostersToolbar : Component
{
    private const int GamesBeforeQuests = 3;
    private const string QuestCreated = "created";
    private const string QuestStarted = "started";
    private const string QuestRewardCollectible = "reward_collectible";

    public required ConsumableButton timeBoosterButton;
    public required RemainingTimeText timeBoosterRemainingTimeText;
    public required Sprite timeBoosterActiveSprite;
    public required BaseButton timeBoosterLwButton;
    public required RemainingTimeText timeBoosterLwRemainingTimeText;
    public required Sprite timeBoosterLwRewardSprite;
    public required Sprite timeBoosterLwRewardPressedSprite;
    public required Sprite timeBoosterLwActiveSprite;
    public required OpenPortalButton openPortalButton;

    /// <summary>Lets quests show the second booster button. Off, because the portal's quests pay no boosters.</summary>
    public bool canShowLwButtonUi;

    private readonly Subscriptions subscriptions = new();
    private GameplayBoosterData? timeBooster;
    private GameplayBoosterData? timeBoosterLw;
    /// <summary>
    /// The last quest that was not null, kept through null updates so that the same quest coming
    /// back does not count as new.
    /// </summary>
    private Lootwell.Quest? questActiveCurrent;
    private bool canShowTimeButtonUi;
    private bool canShowPortalButtonUi;
    private bool lwDisplayIsAllowed = true;

    // Each is true while an analytics event is due: a running booster is reported once a battle, and a quest once.
    private bool logFlag;
    private bool logFlagLW;
    private bool logFlagLWPlacementShown = true;

    private static GameDataProgressModel Progress => GameDataStore.GetUserProgress();

    private static AdsState CurrentAdsState => ADSControlSystem.Instance.AdsState;

    public void HandleTimeBoosterClick()
    {
        // Goes on only when a booster is there and not running. The local keeps that booster for
        // the callback, which may come after the field has been given another.
        if (timeBooster is not { IsActive: false } booster)
        {
            return;
        }

        AdFunnel.TimeBooster.Watch(AdPrize.Of(booster), onClosed: isGranted =>
        {
            if (isGranted)
            {
                GameManager.BoostSystem.ActivateBooster(booster);
                ReportActivation(AdFunnel.TimeBooster, booster, out logFlag);
            }
        });
    }

    /// <summary>The quest booster is started by its quest, so its button only shows it.</summary>
    public void HandleTimeBoosterLwClick()
    {
    }

    public void SetDefaults()
    {
        SetTimeBooster(null);
        SetTimeBoosterLw(null);
    }

    public void HandleQuestActiveUpdate(Lootwell.Quest? quest)
    {
        if (canShowLwButtonUi)
        {
            UpdateTimeLwButtonState(quest, timeBoosterLw);
        }
    }

    public void HandleLwRewardCollect(Lootwell.Quest quest)
    {
        // Prefers the available mana booster and falls back on the first one in the game data.
        // With neither, nothing is started or reported.
        if ((timeBoosterLw ?? FirstOf(GameManager.Data.GameplayBoosters, GameplayBoosterType.ManaSpeed)) is { } booster)
        {
            GameManager.BoostSystem.ActivateBooster(booster);
            GameManager.BoostSystem.AddGrantedBooster(booster);
            var adUnit = new AnalyticsParameterString("adUnitName", quest.Configuration.Title);
            ReportActivation(AdFunnel.QuestBooster, booster, out logFlagLW, adUnit);
        }
    }

    protected override void OnStarted() => StartRoutine(SubscribeWhenReady());

    protected override void OnDisabled() => DeinitSubscribtions();

    private static GameplayBoosterData? FirstOf(List<GameplayBoosterData> boosters, GameplayBoosterType type) =>
        boosters.Find(booster => booster.Type == type);

    private static void ShowBooster(GameplayBoosterData? booster, BaseButton button, RemainingTimeText remainingTime)
    {
        remainingTime.Show(booster);
        if (booster is not null)
        {
            button.SetLabel($"x{booster.Amount}");
        }
    }

    // Outside a battle the report stays due, and the next battle's first tick sends it.
    private static void ReportActivation(
        AdFunnel funnel, GameplayBoosterData booster, out bool isDue, params AnalyticsParameter[] details)
    {
        isDue = RouterStore.GetActiveRoute().Value != ERoute.Game;
        if (!isDue)
        {
            funnel.ReportActivated(AdPrize.Of(booster), details);
        }
    }

    private static void CountDown(GameplayBoosterData? booster, RemainingTimeText text, AdFunnel funnel, ref bool isReportDue)
    {
        if (booster is { IsActive: true })
        {
            text.Show(booster);
            // ReportActivation writes the flag back through its out parameter. On the Game route
            // it turns false, so a due report goes out on one tick and later ticks only refresh
            // the text.
            if (isReportDue)
            {
                ReportActivation(funnel, booster, out isReportDue);
            }
        }
    }

    private IEnumerable<Wait> SubscribeWhenReady()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() =>
            AssetsManager.isManagerReady || GameManager.Instance.IsManagerReady() || GameplayManager.Instance.IsManagerReady());
        InitSubscribtions();
    }

    private void InitSubscribtions()
    {
        // Held in locals so that each removal reaches the very object that was subscribed to,
        // whatever Instance returns by then. The portal may be null, and then its two lambdas do
        // nothing.
        var backend = FirebaseManager.Instance;
        var portal = LootwellManager.Instance;
        var clock = GameplayManager.Instance.timeSystem;
        subscriptions
            .Add(
                () => backend.OnRemoteConfigUpdate += OnRemoteConfigUpdate,
                () => backend.OnRemoteConfigUpdate -= OnRemoteConfigUpdate)
            .Add(RouterStore.GetActiveRoute(), OnRouteUpdate)
            .Add(GameDataStore.GetGameData(), OnGameDataChange)
            .Add(
                () => portal?.OnInitialization += HandleLwInitialization,
                () => portal?.OnInitialization -= HandleLwInitialization)
            .Add(() => clock.OnRealTimeTick += HandleUnscaledTick, () => clock.OnRealTimeTick -= HandleUnscaledTick)
            .Add(GameplayBoostStore.GetAvailableBoosters(), HandleAvailableBoostersChange);
        AdFunnel.WatchOffers(subscriptions, UpdateTimeButtonState);

        // A quick backend has answered already.
        OnRemoteConfigUpdate(backend.RemoteConfig);
    }

    private void DeinitSubscribtions() => subscriptions.Dispose();

    // A snapshot without the key leaves the last answer standing.
    private void OnRemoteConfigUpdate(AppFirebaseRemoteConfig? remoteConfig)
    {
        if (remoteConfig is null || remoteConfig.GetValue(AppFirebaseRemoteConfig.PortalDisplayKey) is not null)
        {
            lwDisplayIsAllowed = AppFirebaseRemoteConfig.Allows(remoteConfig, AppFirebaseRemoteConfig.PortalDisplayKey);
        }
    }

    private void OnRouteUpdate(ERoute route)
    {
        canShowTimeButtonUi = route is ERoute.Game;
        canShowPortalButtonUi = route is ERoute.Game or ERoute.HomeBattle;
        UpdateTimeButtonState(CurrentAdsState);
        UpdatePortalButtonState();
        if (route is ERoute.Game)
        {
            logFlag = logFlagLW = true;
        }
    }

    private void OnGameDataChange(GameDataModel model) => UpdatePortalButtonState();

    private void HandleLwInitialization(bool isInitialized) => UpdatePortalButtonState();

    private void HandleAvailableBoostersChange(List<GameplayBoosterData> boosters)
    {
        // The fields are stored first because the button update reads timeBooster. A type missing
        // from the list gives null, which hides the time button.
        SetTimeBooster(FirstOf(boosters, GameplayBoosterType.TimeSpeed));
        SetTimeBoosterLw(FirstOf(boosters, GameplayBoosterType.ManaSpeed));
        UpdateTimeButtonState(CurrentAdsState);
    }

    /// <summary>
    /// The clock raises this tick only while it is playing and not paused, so due reports wait for
    /// a running battle. The delta goes unused, as the time shown is taken from the booster itself.
    /// </summary>
    private void HandleUnscaledTick(float deltaTime)
    {
        HandleTimeBoosterUpdate(timeBooster);
        HandleTimeBoosterLwUpdate(timeBoosterLw);
    }

    private void HandleTimeBoosterUpdate(GameplayBoosterData? booster) =>
        CountDown(booster, timeBoosterRemainingTimeText, AdFunnel.TimeBooster, ref logFlag);

    private void HandleTimeBoosterLwUpdate(GameplayBoosterData? booster) =>
        CountDown(booster, timeBoosterLwRemainingTimeText, AdFunnel.QuestBooster, ref logFlagLW);

    private void SetTimeBooster(GameplayBoosterData? booster) =>
        ShowBooster(timeBooster = booster, timeBoosterButton, timeBoosterRemainingTimeText);

    private void SetTimeBoosterLw(GameplayBoosterData? booster) =>
        ShowBooster(timeBoosterLw = booster, timeBoosterLwButton, timeBoosterLwRemainingTimeText);

    private void UpdateTimeButtonState(AdsState state)
    {
        var button = timeBoosterButton;
        // Three looks are possible: hidden, when any of these conditions fails; running, with the
        // active sprite and no clicks, whatever the advert state; and idle, as an offer that
        // depends on the adverts.
        if (!canShowTimeButtonUi || timeBooster is null || !Progress.FTUECompleted)
        {
            button.SceneObject.SetActive(false);
            return;
        }

        var isRunning = timeBooster.IsActive;
        if (isRunning)
        {
            button.SceneObject.SetActive(true);
            button.ForceDisabledGraphicAsset(timeBoosterActiveSprite);
        }
        else
        {
            AdFunnel.TimeBooster.SetShown(button.SceneObject, timeBooster, AdFunnel.CanOffer(state));
        }

        button.icon.Enabled = !isRunning;
        button.SetConsumable(!isRunning && AdFunnel.HasTicket);
        // A ticket is enough without an advert: with HasTicket true and a state other than
        // Available, an idle button can still be pressed. A running one cannot in either case.
        button.SetInteractable(!isRunning && (AdFunnel.HasTicket || state == AdsState.Available));
    }

    /// <summary>
    /// The pattern is false for a null PortalManager as well as for one that is not initialized.
    /// The portal's initialization, a route change or new game data runs this check again.
    /// </summary>
    private void UpdatePortalButtonState() => AdFunnel.Portal.SetShown(
        openPortalButton.SceneObject,
        canShowPortalButtonUi && lwDisplayIsAllowed && PortalManager.Instance is { IsInitialized: true }
            && Progress.FTUEDailyRewardCompleted);

    private void UpdateTimeLwButtonState(Lootwell.Quest? quest, GameplayBoosterData? booster)
    {
        // Compared before the next line replaces the old quest. Quest A, then null, then A again
        // leaves the flag alone, while B after A sets it. The |= keeps a report due until it is
        // sent.
        logFlagLWPlacementShown |= quest is not null && quest.QuestId != questActiveCurrent?.QuestId;
        questActiveCurrent = quest ?? questActiveCurrent;

        var button = timeBoosterLwButton;
        var state = quest?.State.ToLowerInvariant();
        var isRunning = booster is { IsActive: true };
        // With 2 games played the button stays hidden even if the booster is running; from 3 on, a
        // running booster or one of the three states can show it. Without a quest the state is
        // null, so only a running booster counts.
        var isShown = lwDisplayIsAllowed && Progress is { FTUECompleted: true, GamesPlayed: >= GamesBeforeQuests }
            && (isRunning || state is QuestCreated or QuestStarted or QuestRewardCollectible);
        button.SceneObject.SetActive(isShown);
        if (!isShown)
        {
            return;
        }

        // Clears what an earlier state forced, because a started quest with no running booster
        // takes none of the branches below and would keep the old sprites.
        button.ResetStatesGraphicAsset();
        button.ResetGraphicAsset();
        button.SetInteractable(!isRunning);
        if (isRunning)
        {
            button.ForceDisabledGraphicAsset(timeBoosterLwActiveSprite);
        }
        else if (state == QuestRewardCollectible)
        {
            button.ForceGraphicAsset(timeBoosterLwRewardSprite, timeBoosterLwRewardPressedSprite);
        }
        else if (state == QuestCreated && logFlagLWPlacementShown && booster is not null)
        {
            // The report needs a booster to name its prize, so a created quest that comes before
            // its booster stays due until a later update. Clearing the flag keeps further updates
            // of the same quest from reporting again.
            logFlagLWPlacementShown = false;
            AdFunnel.QuestBooster.ReportShown(AdPrize.Of(booster).AsReward());
        }
    }
}
