namespace Stonemark;

/// <summary>The card bar: it gives each of the battle's cards a slot.</summary>
public sealed class CardControlUI : BattleWidget
{
    public required CardCreatureUI[] cardsUI;

    private static CardControlSystem Cards => GameplayManager.Instance.CardControlSystem;

    public void InitCardControlUI(IReadOnlyList<CardCreature> creaturesData)
    {
        foreach (var (index, slot) in cardsUI.Index())
        {
            if (index < creaturesData.Count)
            {
                slot.Init(creaturesData[index]);
            }
            else
            {
                slot.Hide();
            }
        }
    }

    protected override void BeforeMount()
    {
        base.BeforeMount();
        WhileMounted.Add(
            () => Cards.OnCardControlDeinit += DeinitCardControlUI,
            () => Cards.OnCardControlDeinit -= DeinitCardControlUI);

        // Now rather than at the mount, which comes after a frame has been drawn with the last battle's cards.
        InitCardControlUI(Cards.CardsData);
    }

    private void DeinitCardControlUI() => Array.ForEach(cardsUI, slot => slot.Deinit());
}
