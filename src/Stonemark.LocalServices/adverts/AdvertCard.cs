namespace Stonemark.LocalServices;

/// <summary>The local advert.</summary>
internal static class AdvertCard
{
    public static SceneObject Build(Action onClicked, Action<bool> onEnded)
    {
        var player = new AdvertPlayer { countdown = new Label(), progress = new Image(), onEnded = onEnded };
        var card = new Button();
        card.Clicked += onClicked;
        return new SceneObject("Advert", new RectTransform())
            .With(new Canvas { SortingLayer = SortingLayers.Overlay }, player, player.countdown, player.progress, card);
    }
}
