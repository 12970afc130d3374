/*
 * Lays out the splash screen and connects it to its view, view model and model. The progress row
 * starts visible and the failure panel switched off, with the reason and version left blank for
 * later. Parts that the view needs are caught by name during the layout and passed to
 * BootstrapView at the end.
 */
namespace Stonemark.Scenes;

/// <summary>The first screen: the logo while the game starts, or the reason why it cannot.</summary>
public static class SplashScene
{
    /// <summary>
    /// The order counts, since each icon's place in this list sets its delay in the pulse.
    /// </summary>
    private static readonly string[] Sparks = ["mana", "coin", "gem"];

    public static SceneObject Build() =>
        ScreenCanvas("Splash", CanvasOrder.Screen,
            Backdrop("art/backdrops/splash"),
            SafeArea(
                Figure("art/logo").Named("Logo").At(Anchor.Centre, y: 330).As(out Animator logo),
                Group("Status", out var status,
                    Row(Spacing.Normal, [Heading("Waking the stones", TextSize.Normal), .. Sparks.Select(Spark)])
                        .On(Surface.Pill).Named("Progress").At(Anchor.Bottom, y: 40).As(out var progress),
                    Tablet("The game cannot start", Tone.Red, out _,
                        Icon("alert", 84),
                        Body("").Named("Reason").As(out Label reason))
                        .Named("Failure").At(Anchor.Bottom, y: 60).SwitchedOff().As(out var failure),
                    Heading("", TextSize.Tiny).Named("Version").At(Anchor.Bottom, y: 10).As(out Label version))
                .With(new FadeIn())))
        .With(
            new BootstrapView
            {
                appVersionText = version,
                appLogoPlayableDirector = logo,
                splashCG = status,
                progress = progress,
                failurePanel = failure,
                failureText = reason,
            },
            new BootstrapViewModel(),
            new BootstrapModel());

    /// <summary>
    /// Select passes the index as place, so the three icons get phases of 0, -0.2 and -0.4 and
    /// swell one after another instead of together.
    /// </summary>
    private static SceneObject Spark(string icon, int place) =>
        Icon(icon, 34).With(new Pulse { Swell = 0.2f, Phase = -0.2f * place });
}
