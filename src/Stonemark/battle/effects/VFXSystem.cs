namespace Stonemark;

/// <summary>Plays the pooled effects: drops and death marks in a battle, and the bursts of a reward.</summary>
public sealed class VFXSystem : BaseSystem
{
    public const string CoinAttractorId = "CoinAttractor";
    public const string GemAttractorId = "GemAttractor";
    public const string GameCoinAttractorId = "GameCoinAttractor";
    public const string GameGemAttractorId = "GameGemAttractor";

    private const int POOL_SIZE = 10;
    private const float SecondsBetweenBurstShares = 0.1f;

    private BaseObjectPool<CoinDrop>? coinDropsObjectPool;
    private BaseObjectPool<GemDrop>? gemDropsObjectPool;
    private BaseObjectPool<DeathMark>? deathMarksObjectPool;
    private BaseViewComponent? coinAttractor;
    private BaseViewComponent? gemAttractor;

    // Paid already, and kept off the displayed balances until a burst flies them there.
    private int coinsHeldBack;
    private int gemsHeldBack;

    // Read at each use, because the counters move when the window is resized.
    private Vector3 CoinAttractorPosition => PositionOf(coinAttractor);

    private Vector3 GemAttractorPosition => PositionOf(gemAttractor);

    public override void Initialize()
    {
        RouterEvents.OnNavigateTo.Add(HandleNavigateTo);
        AssetsManager.Instance.LoadAsset<VFXTemplateRelationships>(VFXTemplateRelationships.KEY, BuildPools);
    }

    public override void Deinitialize()
    {
        RouterEvents.OnNavigateTo.Remove(HandleNavigateTo);
        coinDropsObjectPool?.Clear();
        gemDropsObjectPool?.Clear();
        deathMarksObjectPool?.Clear();
    }

    public override bool IsSystemReady() =>
        coinDropsObjectPool is not null && gemDropsObjectPool is not null && deathMarksObjectPool is not null;

    public void SpawnCoinDrop(Vector3 startPosition, int coinAmount, Action? onCompleted = null) =>
        VFXCoinDropAction.Execute(
            new(Built(coinDropsObjectPool).GetItem(), startPosition, CoinAttractorPosition, onCompleted, coinAmount));

    public void SpawnGemDrop(Vector3 startPosition, int gemAmount, Action? onCompleted = null) =>
        VFXGemDropAction.Execute(
            new(Built(gemDropsObjectPool).GetItem(), startPosition, GemAttractorPosition, onCompleted, gemAmount));

    public void SpawnDeathMark(Vector3 position) =>
        VFXDeathMarkAction.Execute(new(Built(deathMarksObjectPool).GetItem(), position, null));

    /// <summary>Shows coins that the caller credits to the saved balance. The displayed one rises as they land.</summary>
    public void DoCoinBurst(int coinAmount) => Burst(Built(coinDropsObjectPool), coinAmount,
        (coin, share, delay) => VFXCoinBurstAction.Execute(new(coin, CoinAttractorPosition, share, delay)));

    /// <summary>Shows gems that the caller credits to the saved balance. The displayed one rises as they land.</summary>
    public void DoGemBurst(int gemAmount) => Burst(Built(gemDropsObjectPool), gemAmount,
        (gem, share, delay) => VFXGemBurstAction.Execute(new(gem, GemAttractorPosition, share, delay)));

    /// <summary>Keeps coins and gems that are paid already off the displayed balances, for <see cref="BurstHeldBack"/>.</summary>
    public void HoldBack(int coins, int gems)
    {
        coinsHeldBack = Balance.Add(coinsHeldBack, coins);
        gemsHeldBack = Balance.Add(gemsHeldBack, gems);
    }

    /// <summary>Flies what was held back to the wallet, whose displayed balances rise as it lands.</summary>
    public void BurstHeldBack()
    {
        var (coins, gems) = (coinsHeldBack, gemsHeldBack);
        (coinsHeldBack, gemsHeldBack) = (0, 0);
        DoCoinBurst(coins);
        DoGemBurst(gems);
    }

    public void AttractAllCoins() => AttractAll(Built(coinDropsObjectPool), CoinAttractorPosition);

    public void AttractAllGems() => AttractAll(Built(gemDropsObjectPool), GemAttractorPosition);

    public void ResetAllVFXs()
    {
        coinDropsObjectPool?.DisableAllItems();
        deathMarksObjectPool?.DisableAllItems();
        gemDropsObjectPool?.DisableAllItems();
        SettleBalances();
    }

    /// <summary>
    /// Makes a displayed balance equal to the saved one, less what is held back, unless it is lower and a burst is on its
    /// way to it. Adding up the shares is not enough: a change of screen stops them, and a purchase empties the wallet
    /// under them.
    /// </summary>
    public void SettleBalances()
    {
        var saved = GameDataStore.GetGameData().Value;
        Settle(UIStore.GetCoinAmount(), saved.Coins - coinsHeldBack, coinDropsObjectPool);
        Settle(UIStore.GetGemsAmount(), saved.Gems - gemsHeldBack, gemDropsObjectPool);
    }

    private static void Settle<T>(ObservableProperty<int> shown, int toShow, BaseObjectPool<T>? pool)
        where T : CurrencyDrop
    {
        toShow = Math.Max(0, toShow);
        if (!IsBursting(pool) || shown.Value > toShow)
        {
            shown.SetValue(toShow);
        }
    }

    private static Vector3 PositionOf(BaseViewComponent? attractor) => new(attractor?.Transform.Position.XY ?? Vector2.Zero, 0);

    private static BaseViewComponent? FindAttractor(string idInBattle, string idAtHome) =>
        UIManager.IsInitialized ? UIManager.Q(RouterStore.GetActiveRoute().Value == ERoute.Game ? idInBattle : idAtHome) : null;

    private static BaseObjectPool<T> Built<T>(BaseObjectPool<T>? pool)
        where T : BaseVFX => pool ?? throw new InvalidOperationException("The effects have not been loaded.");

    private static bool IsBursting<T>(BaseObjectPool<T>? pool)
        where T : CurrencyDrop => pool is not null && pool.GetItems().Exists(static drop => drop.IsBursting);

    private static BaseObjectPool<T>? BuildPool<T>(VFXTemplateRelationships table, VFXType type, string container)
        where T : BaseVFX
    {
        if (table.GetTemplateByType(type) is { } template)
        {
            return new BaseObjectPool<T>(POOL_SIZE, container, template);
        }

        AssetsManager.ReportUnusable(VFXTemplateRelationships.KEY, $"It has no template for {type}.");
        return null;
    }

    private static void Burst<T>(BaseObjectPool<T> pool, int amount, Action<T, int, float> launch)
        where T : CurrencyDrop
    {
        var drops = pool.GetItems(Math.Min(POOL_SIZE, amount));
        foreach (var (index, drop) in drops.Index())
        {
            var (share, remainder) = Math.DivRem(amount, drops.Count);
            launch(drop, index == drops.Count - 1 ? share + remainder : share, index * SecondsBetweenBurstShares);
        }
    }

    private static void AttractAll<T>(BaseObjectPool<T> pool, Vector3 counter)
        where T : CurrencyDrop
    {
        foreach (var drop in pool.GetItems().FindAll(static drop => drop.SceneObject.IsActive))
        {
            drop.Attract(counter, 0);
        }
    }

    private void BuildPools(VFXTemplateRelationships? table)
    {
        if (table is not null)
        {
            InitializeCoinDropVFX(table);
            InitializeDeathMarkVFX(table);
            InitializeGemDropVFX(table);
            SetCoinAttractorPosition();
            SetGemAttractorPosition();
        }
    }

    private void InitializeCoinDropVFX(VFXTemplateRelationships table) =>
        coinDropsObjectPool = BuildPool<CoinDrop>(table, VFXType.CoinDrop, "CoinDropsContainer");

    private void InitializeDeathMarkVFX(VFXTemplateRelationships table) =>
        deathMarksObjectPool = BuildPool<DeathMark>(table, VFXType.DeathMark, "DeathMarksContainer");

    private void InitializeGemDropVFX(VFXTemplateRelationships table) =>
        gemDropsObjectPool = BuildPool<GemDrop>(table, VFXType.GemDrop, "GemDropsContainer");

    private void HandleNavigateTo(ERoute route)
    {
        ResetAllVFXs();
        SetCoinAttractorPosition();
        SetGemAttractorPosition();
    }

    private void SetCoinAttractorPosition() =>
        coinAttractor = FindAttractor(GameCoinAttractorId, CoinAttractorId) ?? coinAttractor;

    private void SetGemAttractorPosition() => gemAttractor = FindAttractor(GameGemAttractorId, GemAttractorId) ?? gemAttractor;
}
