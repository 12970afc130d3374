using Stonemark.LootwellPortal.Scripts.Views.Managers;

namespace Stonemark.Scenes;

/// <summary>The reward portal: its own canvas over the game, with every view on it, and what drives them.</summary>
public static class PortalScene
{
    public static SceneObject Build(BuildSettings settings)
    {
        // The receipt has no backdrop, and its veil must reach beyond the safe area.
        var receipt = PortalReceiptScene.Build();
        var canvas = Box("PortalCanvas",
            Backdrop("art/backdrops/lootwell").As(out var background),
            Veil(Theme.Veil).ShownWhile(() => receipt.IsActive),
            Box("SafeArea",
                PortalNoticeScenes.Loading(),
                PortalNoticeScenes.NoInternet(),
                PortalNoticeScenes.Consent(),
                PortalShopScene.Build(),
                PortalQuestsScene.Build(),
                PortalNoticeScenes.StartQuest(),
                receipt).With(new LootwellPortal.Scripts.Utilities.SafeAreaWrapper()))
            .With(new Canvas
            {
                SortingLayer = SortingLayers.Interface,
                SortingOrder = CanvasOrder.Portal,
                TurnsWithScreen = true,
            });

        return new SceneObject("Lootwell").WithChildren(
            canvas,
            PortalRuntime.Build(settings, canvas.FindAllBelow<BaseViewManager>(), background, canvas.RectTransform));
    }
}
