namespace Stonemark.Scenes;

/// <summary>Looks for asset updates at start-up, and covers the game while one downloads.</summary>
public static class AssetUpdateOverlay
{
    /// <summary>The overlay, or nothing in a build that has nowhere to look.</summary>
    public static SceneObject[] IfUpdatable(BuildSettings settings) =>
        settings.Assets.CatalogueAddress.Length > 0 ? [Build()] : [];

    public static SceneObject Build() =>
        ScreenCanvas("AssetUpdate", CanvasOrder.Prompt + 1,
            Group("Overlay", out var overlay,
                Veil(Theme.Veil),
                Tablet("Updating", Tone.Blue, out _,
                    Icon(null, 72).SwitchedOff().As(out Image proof),
                    Body("").Named("AssetUpdateStatus").As(out Label status),
                    Bar(Tone.Green, out var fill).As(out var bar)).As(out var panel))
            .SwitchedOff())
        .With(
            new AssetsUI { assetsUICg = overlay, progressHolder = panel, fillHolder = bar, fillImg = fill, statusText = status },
            new AssetsRemoteLoader { testImg = proof });
}
