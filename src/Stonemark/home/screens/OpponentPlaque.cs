namespace Stonemark;

/// <summary>Names the selected opponent, and says whether it has been beaten.</summary>
public sealed class OpponentPlaque : BaseViewComponent
{
    public required Image emblem;
    public required Label nameText;
    public required SceneObject beatenMark;
    public required SceneObject unbeatenMark;

    private readonly Subscriptions subscriptions = new();

    protected override void BeforeMount() => subscriptions
        .Add(GameDataStore.GetOpponentAscensionId(), _ => Refresh())
        .Add(GameDataStore.GetGameData(), _ => Refresh(), callImmediate: false);

    protected override void BeforeUnmount() => subscriptions.Dispose();

    private void Refresh()
    {
        if (GameDataStore.GetOpponentAscensionData() is { } opponent)
        {
            var isBeaten = opponent.Id <= GameDataStore.GetBeatenAscensionId();
            emblem.Sprite = opponent.Icon;
            nameText.Text = opponent.Name;
            beatenMark.SetActive(isBeaten);
            unbeatenMark.SetActive(!isBeaten);
        }
    }
}
