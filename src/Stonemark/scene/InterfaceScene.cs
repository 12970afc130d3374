/*
 * Builds the camera and the canvas that the screens share. Build collects the popup, effect and
 * hand as it lays out the canvas, and then hands them to one UIManager.
 */
namespace Stonemark.Scenes;

/// <summary>The camera, and the interface that all screens share.</summary>
public static class InterfaceScene
{
    public static SceneObject Camera() =>
        new SceneObject("Camera", new Transform { LocalPosition = Arena.Centre })
            .With(new Camera { Background = Theme.Night }, new OrtoCameraSize());

    public static SceneObject Build(SceneObject screens)
    {
        var shared = ScreenCanvas("Interface", CanvasOrder.Screen,
            ToolbarScene.Build(),
            MenuScene.Build().As(out var menu),
            RewardScene.Popup(out var rewardPopup),
            RewardScene.Effect().As(out var rewardEffect),
            HandScene.Build([menu, screens], out var hand));
        // Attached in a second step because it needs the canvas and rectangle of the finished
        // object.
        return shared.With(new UIManager
        {
            canvas = shared.Get<Canvas>(),
            screenSizeHelper = shared.RectTransform,
            RewardPopup = rewardPopup,
            rewardVFX = rewardEffect,
            handFTUE = hand,
        });
    }
}
