/*
 * Fills one card with an ascension's icon, name and description, and shows either its unlocked or
 * its locked group, as the store says. The width and the two halves of the connectors are set
 * once, on creation, from the screen width. Setup keeps the data and draws it; Render can then be
 * called again by itself to pick up a changed unlock.
 */
namespace Stonemark;

/// <summary>A card as wide as the screen for one ascension, joined to its neighbours in the kingdom.</summary>
public sealed class AscensionDetails : Component
{
    public required Image ascensionIcon;
    public required CanvasGroup ascensionUnlockedRoot;
    public required CanvasGroup ascensionLockedRoot;
    public required Label ascensionLabel;
    public required Label ascensionDescription;

    /// <summary>Stretched across the card, as are <see cref="rightConnectors"/>; each is cut back to its own half.</summary>
    public required List<RectTransform> leftConnectors;
    public required List<RectTransform> rightConnectors;

    private AscensionData? ascensionData;

    public void Setup(AscensionData ascensionData)
    {
        this.ascensionData = ascensionData;
        Render();
    }

    public void Render()
    {
        // A card that was instantiated but not yet set up has nothing to draw.
        if (ascensionData is null)
        {
            return;
        }

        ascensionIcon.Sprite = ascensionData.Icon;
        ascensionLabel.Text = ascensionData.Name;
        ascensionDescription.Text = ascensionData.Description;

        var isUnlocked = GameDataStore.IsAscensionUnlocked(ascensionData.Id);
        ascensionUnlockedRoot.SetVisible(isUnlocked);
        ascensionLockedRoot.SetVisible(!isUnlocked);

        JoinTo(ascensionData.Id - 1, leftConnectors);
        JoinTo(ascensionData.Id + 1, rightConnectors);

        // A neighbour that does not exist yields null, which equals no kingdom, so the connector
        // is hidden at both ends of the ascensions as well as at a kingdom's border.
        void JoinTo(int neighbourId, List<RectTransform> connectors)
        {
            var isJoined = GameManager.Data.GetAscensionById(neighbourId)?.KingdomId == ascensionData.KingdomId;
            connectors.ForEach(connector => connector.SceneObject.SetActive(isJoined));
        }
    }

    protected override void OnCreated() => SetupWidth();

    private void SetupWidth()
    {
        var width = UIManager.GetScreenWidth();
        this.RectTransform.SizeDelta = this.RectTransform.SizeDelta with { X = width };
        // On a screen 1080 wide the right edge moves in by 540, which leaves the left half; the
        // next line moves the left edge of the other connectors in by the same 540.
        leftConnectors.ForEach(connector => connector.OffsetMax = connector.OffsetMax with { X = -width / 2 });
        rightConnectors.ForEach(connector => connector.OffsetMin = new Vector2(width / 2, -connector.OffsetMax.Y));
    }
}
