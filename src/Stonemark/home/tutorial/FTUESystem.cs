namespace Stonemark;

/// <summary>Leads a new player through the tutorial's steps, one at a time, and takes it up again after a restart.</summary>
public sealed class FTUESystem : BaseSystem
{
    private const int GemGift = 1000;

    private readonly List<FTUEElement> sequence = [];
    private FTUEElement? running;

    public int CurrentElementIndex { get; private set; }

    public override void Initialize() => sequence.AddRange(
        new StartBattleFTUEElement(),
        new SpawnUnitFTUEElement(),
        new ConditionalPlayBattleFTUEElement(),
        new IncreaseManaFTUEElement(),
        new PlayBattleFTUEElement(),
        new ShowAscensionFTUEElement(),
        new GachaViewFTUEElement(),
        new GemRewardFTUEElement(GemGift),
        new PurchasePotionFTUEElement(),
        new ClaimDailyRewardFTUEElement());

    public override void Deinitialize() => sequence.Clear();

    /// <summary>Leaves the step under way, and begins as a start of the game would, for progress that has been wiped.</summary>
    public void Restart()
    {
        Leave();
        if (IsFTUENeeded())
        {
            Init();
        }
    }

    /// <summary>Also saves the step to resume at. Whoever has finished a battle resumes at the potions or later.</summary>
    public bool IsFTUENeeded()
    {
        var player = GameDataStore.GetGameData().Value;
        if (player.Progress.GamesPlayed == 0)
        {
            return true;
        }

        if (player.Progress is { FTUEGachaCompleted: true, FTUEDailyRewardCompleted: true })
        {
            return false;
        }

        CurrentElementIndex = player switch
        {
            { Progress.FTUEGachaCompleted: true } => IndexOf<ClaimDailyRewardFTUEElement>(),
            { Gems: < GemGift } => IndexOf<GachaViewFTUEElement>(),
            _ => IndexOf<PurchasePotionFTUEElement>(),
        };
        GameDataStore.SetFTUEIndex();
        return true;
    }

    /// <summary>Starts at the saved step.</summary>
    public void Init()
    {
        CurrentElementIndex = GameDataStore.GetUserProgress().FTUEIndex;
        if (CurrentElementIndex < sequence.Count)
        {
            CurrentElementIndex = sequence.FindLastIndex(CurrentElementIndex, step => step.CanBeFirst);
            InitElement(first: true);
        }
        else
        {
            GameDataStore.FTUECompleted();
            GameDataStore.FTUEGachaCompleted();
            RouterManager.NavigateTo(ERoute.HomeBattle);
        }
    }

    private int IndexOf<T>()
        where T : FTUEElement => sequence.FindIndex(step => step is T);

    private void InitElement(bool first)
    {
        var step = running = sequence[CurrentElementIndex];
        step.OnElementCompleted += HandleElementCompleted;
        step.Init(first);
    }

    private void Leave()
    {
        if (running is { } step)
        {
            running = null;
            step.OnElementCompleted -= HandleElementCompleted;
            step.Deinit();
        }
    }

    private void HandleElementCompleted()
    {
        Leave();
        if (++CurrentElementIndex < sequence.Count)
        {
            InitElement(first: false);
        }
        else
        {
            GameDataStore.FTUECompleted();
        }
    }
}
