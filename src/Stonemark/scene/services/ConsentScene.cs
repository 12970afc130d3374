/*
 * Builds the consent canvas and wires its three buttons to one ConsentUI, which holds the popup
 * and both links. The popup starts switched off, so the canvas shows nothing until the popup is
 * switched on.
 */
namespace Stonemark.Scenes;

/// <summary>The welcome that asks a new player to accept the privacy policy and the terms.</summary>
public static class ConsentScene
{
    public static SceneObject Build(LinkSettings links)
    {
        var popup = Box("ConsentPopup",
            Veil(Theme.Veil),
            Tablet("Welcome, Runecaller", Tone.Blue, out _,
                Picture("art/window-icon").Sized(150, 150),
                Body("Before you begin, please read how the game treats your data, and its terms."),
                Row(Spacing.Normal,
                    Link("Privacy", "Privacy policy").As(out var privacy),
                    Link("Terms", "Terms of service").As(out var terms)),
                Divider(),
                Body("By going on, you accept both.", TextSize.Small),
                PushButton("Accept", Tone.Green, "Accept").Wide(320).As(out var accept)));

        var consent = new ConsentUI
        {
            consentPopup = popup.RectTransform,
            privacyUrl = links.PrivacyPolicy,
            termsUrl = links.TermsOfService,
        };
        // The handlers are methods of this one ConsentUI, so it has to exist before the buttons
        // are wired.
        privacy.Does(consent.GoToPrivacy);
        terms.Does(consent.GoToTerms);
        accept.Does(consent.GiveConsent);
        // Only the popup is switched off. ConsentUI sits on the canvas object above it, so hiding
        // the popup does not switch off its controller.
        return ScreenCanvas("Consent", CanvasOrder.Prompt, popup.SwitchedOff()).With(consent);
    }

    private static SceneObject Link(string name, string text) =>
        PushButton(name, Tone.Slate, Heading(text, TextSize.Normal)).Sized(262, 76);
}
