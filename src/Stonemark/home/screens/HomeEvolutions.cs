namespace Stonemark;

/// <summary>The tab that leads on: to the next ascension for coins or, from a kingdom's last, to the next for free.</summary>
public sealed class HomeEvolutions : BaseViewComponent
{
    public required BaseButton evolveButton;
    public required BaseButton advanceButton;
    public required CanvasGroup ascensionNotMaxedRoot;
    public required CanvasGroup kingdomMaxedRoot;
    public required CanvasGroup ascensionMaxedRoot;
    public required List<Image> ascensionFromIcons;
    public required List<Label> ascensionFromLabels;
    public required Image ascensionToIcon;
    public required Label ascensionToLabel;
    public required Image kingdomToIcon;
    public required Label kingdomToLabel;
    public required Label kingdomAdvanceRequirementLabel;
    public required Label lastKingdomMaxedLabel;

    private readonly Subscriptions subscriptions = new();

    private static DataControlSystem Content => GameManager.Data;

    private static AscensionData? NextAscension => Content.GetAscensionData(GameDataStore.GetGameData().Value.Ascension + 1);

    protected override void BeforeMount() => subscriptions
        .Add(evolveButton, HandleEvolve)
        .Add(advanceButton, HandleAdvance)
        .Add(GameDataStore.GetGameData(), HandleGameDataChange);

    protected override void AfterUnmount() => subscriptions.Dispose();

    private static void HandleEvolve()
    {
        if (NextAscension is { } next)
        {
            UpgradeAscensionAction.Execute(new(next));
        }
    }

    private static void HandleAdvance()
    {
        if (NextAscension is not { } next
            || GameDataStore.GetUserAscensionData() is not { } current
            || Content.GetKingdomData(current.KingdomId) is not { } left)
        {
            return;
        }

        GameDataStore.UpgradeAscension(next);
        UIManager.Instance.RewardPopup.Setup(left.RewardType, left.RewardAmount);
        UIManager.Instance.RewardPopup.Show();
        AnalyticsManager.LogEvent(
            "KingdomAdvance",
            new AnalyticsParameterInt("kingdomId", next.KingdomId),
            new AnalyticsParameterString("rewardType", left.RewardType.ToString()),
            new AnalyticsParameterDouble("rewardAmount", left.RewardAmount));
    }

    private void HandleGameDataChange(GameDataModel model) => Render(model);

    private void Render(GameDataModel model)
    {
        if (Content.GetAscensionData(model.Ascension) is not { } current)
        {
            return;
        }

        ascensionFromIcons.ForEach(icon => icon.Sprite = current.Icon);
        ascensionFromLabels.ForEach(label => label.Text = current.Name);

        var next = NextAscension;
        ascensionMaxedRoot.SetVisible(next is null);
        ascensionNotMaxedRoot.SetVisible(next?.KingdomId == current.KingdomId);
        kingdomMaxedRoot.SetVisible(next is not null && next.KingdomId != current.KingdomId);
        if (next is null)
        {
            lastKingdomMaxedLabel.Text = $"Kingdom {current.KingdomId + 1}";
            return;
        }

        if (next.KingdomId != current.KingdomId)
        {
            RenderAdvance(current.KingdomId + 1, model.Progress.BeatenAscensionId);
        }

        ascensionToIcon.Sprite = next.Icon;
        ascensionToLabel.Text = next.Name;
        evolveButton.Offer(next);
    }

    private void RenderAdvance(int nextKingdomId, int beatenAscensionId)
    {
        kingdomToLabel.Text = $"Travel to Kingdom {nextKingdomId + 1}!";
        kingdomToIcon.Sprite = Content.GetKingdomIcon(nextKingdomId);

        var gateId = Content.GetFirstAscensionByKingdomId(nextKingdomId)?.Id ?? Content.Ascensions.Count;
        var isOpen = beatenAscensionId == gateId - 1;
        advanceButton.SetInteractable(isOpen);
        kingdomAdvanceRequirementLabel.SceneObject.SetActive(!isOpen);
    }
}
