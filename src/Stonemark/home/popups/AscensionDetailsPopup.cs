/*
 * Lays out one card for each ascension in the player's kingdom and moves the row so that the
 * player's own card fills the screen. Cards are pooled: Show fills as many as the kingdom needs
 * and switches off the rest, then positions the row. Hide stops the scrolling and puts the row
 * back at its start.
 */
namespace Stonemark;

/// <summary>The ascensions of the player's kingdom side by side, opened at the player's own.</summary>
public sealed class AscensionDetailsPopup : BasePopup
{
    public required RectTransform ascensionDetailsRoot;
    public required Template<AscensionDetails> ascensionDetailsTemplate;
    public required ScrollView scrollRect;

    private readonly List<AscensionDetails> ascensionDetailsPool = [];

    public override void Show()
    {
        // Without an ascension of the player's own there is no kingdom to list, so the popup stays
        // closed.
        if (CanShow && GameDataStore.GetUserAscensionData() is { } own)
        {
            var kingdom = GameManager.Data.GetAscensionsByKingdomId(own.KingdomId);
            SetupAscensionDetails(kingdom);
            ScrollToCurrentAscension(kingdom.IndexOf(own));
            base.Show();
        }
    }

    public override void Hide()
    {
        if (CanHide)
        {
            // Scrolling left running would move the row again after its position is reset.
            scrollRect.StopMovement();
            ascensionDetailsRoot.AnchoredPosition = Vector2.Zero;
            base.Hide();
        }
    }

    private void SetupAscensionDetails(List<AscensionData> kingdom)
    {
        // The pool only grows; a smaller kingdom later reuses the first cards.
        while (ascensionDetailsPool.Count < kingdom.Count)
        {
            ascensionDetailsPool.Add(ascensionDetailsTemplate.Instantiate(ascensionDetailsRoot));
        }

        foreach (var (place, card) in ascensionDetailsPool.Index())
        {
            card.SceneObject.SetActive(place < kingdom.Count);
            if (place < kingdom.Count)
            {
                card.Setup(kingdom[place]);
            }
        }

        ascensionDetailsRoot.RebuildLayout();
    }

    /// <summary>
    /// Works because each card is as wide as the screen: place 2 on a width of 1080 gives -2160,
    /// which brings the third card into view.
    /// </summary>
    private void ScrollToCurrentAscension(int place) =>
        ascensionDetailsRoot.AnchoredPosition = new Vector2(-place * UIManager.GetScreenWidth(), 0);
}
