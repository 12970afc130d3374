/*
 * Writes the bar's counters and title from several sources: the active route picks what is shown,
 * and the stores and game events refresh the texts in between. HandleRoute hides the canvas, or
 * shows it and refills it through ShowLeftCounter and ShowTitle. The other handlers write their
 * texts whether or not the canvas is on. Subscriptions are made in OnEnabled and released together
 * in OnDisabled.
 */
namespace Stonemark;

/// <summary>The bar at the head of the home and battle screens: the balances, a title, and a marker while offline.</summary>
public sealed class AppToolbar : Component
{
    // The potion screen has one kind of ticket, whichever of its tabs is open.
    private const ConsumableType currentConsumable = ConsumableType.Stats;

    public required SceneObject coinsHolder;
    public required Label coinsCounter;
    public required Label gemsCounter;
    public required SceneObject consumablesHolder;
    public required Image consumablesImage;
    public required Label consumablesCounter;
    public required Label appToolbarTitle;
    public required SceneObject noInternetConnectionGO;

    private readonly Subscriptions subscriptions = new();

    private Canvas Canvas => field ??= SceneObject.Get<Canvas>();

    protected override void OnCreated() => Canvas.Enabled = false;

    protected override void OnEnabled()
    {
        // Held in a local so that adding and removing the handler act on the same object, even if
        // GameManager later returns another.
        var check = GameManager.ConnectionCheckSystem;
        subscriptions
            .Add(RouterStore.GetActiveRoute(), HandleRoute)
            .Add(GameDataStore.GetOpponentAscensionId(), _ => ShowTitle(RouterStore.GetActiveRoute().Value))
            .Add(UIStore.GetCoinAmount(), coinsCounter.ShowAmount)
            .Add(UIStore.GetGemsAmount(), gemsCounter.ShowAmount)
            .Add(UIStore.GetConsumablesAmount(), amounts => consumablesCounter.ShowAmount(amounts[(int)currentConsumable]))
            .Add(UIEvents.OnGachaChangeView, _ => ShowLeftCounter(RouterStore.GetActiveRoute().Value))
            .Add(GamePlayEvents.OnEnemyKilled, kills => appToolbarTitle.Text = KillsTitle(kills))
            .Add(() => check.OnConnectionUpdate += HandleConnection, () => check.OnConnectionUpdate -= HandleConnection);
    }

    protected override void OnDisabled() => subscriptions.Dispose();

    private static string KillsTitle(int kills) => $"Enemies defeated: <color=green>{kills}</color>";

    /// <summary>
    /// The level counts from 1 within its kingdom: with KingdomId 1, a first ascension id of 11 and
    /// an opponent id of 13, 13 - 11 + 1 gives Kingdom 2, Level 3. Missing user data counts as
    /// kingdom 0, and a missing first ascension as id 0.
    /// </summary>
    private static string LevelTitle()
    {
        var kingdomId = GameDataStore.GetUserAscensionData()?.KingdomId ?? 0;
        var firstId = GameManager.Data.GetFirstAscensionByKingdomId(kingdomId)?.Id ?? 0;
        var level = GameDataStore.GetOpponentAscensionId().Value - firstId + 1;
        return $"Kingdom {kingdomId + 1} - <color=yellow>Level {level}</color>";
    }

    private void HandleRoute(ERoute route)
    {
        Canvas.Enabled = LayoutUtilies.ShouldShowToolbarOn(route);
        if (Canvas.Enabled)
        {
            ShowLeftCounter(route);
            ShowTitle(route);
        }
    }

    private void HandleConnection(bool isConnected) => noInternetConnectionGO.SetActive(!isConnected);

    private void ShowLeftCounter(ERoute route)
    {
        var showsTickets = route == ERoute.HomeGacha;
        // Without a GameManager the icon and count keep their old contents, but the holders below
        // still swap.
        if (showsTickets && GameManager.Instance.Exists())
        {
            consumablesImage.Sprite = GameManager.Data.GetConsumableIcon(currentConsumable);

            // Written as the balances are, or a large count would not fit its counter.
            var saved = GameDataStore.GetUserProgress().Consumables[(int)currentConsumable];
            consumablesCounter.Text = CurrencyPrint.CurrencyToCompactString(saved);
        }

        coinsHolder.SetActive(!showsTickets);
        consumablesHolder.SetActive(showsTickets);
    }

    /// <summary>
    /// A battle's title starts from the current kill count, so it is filled in before the next
    /// OnEnemyKilled arrives.
    /// </summary>
    private void ShowTitle(ERoute route) => appToolbarTitle.Text = route switch
    {
        ERoute.Game => KillsTitle(GameplayManager.Instance.EnemyKilledAmount),
        ERoute.HomeBattle => LevelTitle(),
        _ => Routes.GetRouteLabel(route),
    };
}
