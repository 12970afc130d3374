/*
 * Connects two toggles to the sound settings and a button to the clipboard for as long as the
 * popup is shown. A toggle's click only writes a volume through the settings system; what the
 * toggle displays is set from the settings store in HandleOnSettingsChange. Show subscribes and
 * Hide disposes, each only if the popup can really open or close, so the two stay in pairs.
 */
namespace Stonemark;

/// <summary>Switches the sounds and the music, and shows the player's portal id for copying.</summary>
public sealed class SettingsPopup : BasePopup
{
    public required BaseToggle soundSFXToggle;
    public required BaseToggle soundAmbienceToggle;
    public required Label lwUidLabel;
    public required Button lwUidButton;

    private readonly Subscriptions subscriptions = new();

    public override void Show()
    {
        if (CanShow)
        {
            InitLwUid();
            SubscribeToEvents();
            base.Show();
        }
    }

    public override void Hide()
    {
        if (CanHide)
        {
            UnsubscribeFromEvents();
            base.Hide();
        }
    }

    /// <summary>
    /// The toggle knows only on and off, so switching on sets full volume whatever it was before.
    /// </summary>
    private static void HandleSoundSFXClick(bool isActive) => GameManager.SettingsSystem.SetSFXVolume(isActive ? 1 : 0);

    private static void HandleSoundAmbienceClick(bool isActive) => GameManager.SettingsSystem.SetAmbienceVolume(isActive ? 1 : 0);

    /// <summary>
    /// Read anew at each opening; without an id the label is left blank.
    /// </summary>
    private void InitLwUid() => lwUidLabel.Text = LootwellManager.Instance.LwUid ?? "";

    private void SubscribeToEvents() => subscriptions
        .Add(SettingsStore.GetSettings(), HandleOnSettingsChange)
        .Add(() => soundSFXToggle.OnClick += HandleSoundSFXClick, () => soundSFXToggle.OnClick -= HandleSoundSFXClick)
        .Add(
            () => soundAmbienceToggle.OnClick += HandleSoundAmbienceClick,
            () => soundAmbienceToggle.OnClick -= HandleSoundAmbienceClick)
        .Add(() => lwUidButton.Clicked += HandleLwUidLabelClick, () => lwUidButton.Clicked -= HandleLwUidLabelClick);

    private void UnsubscribeFromEvents() => subscriptions.Dispose();

    /// <summary>
    /// Any volume above zero counts as on, so 0.4 shows the same as 1.
    /// </summary>
    private void HandleOnSettingsChange(Settings settings)
    {
        soundSFXToggle.SetActive(settings.AudioSettings.SfxVolume > 0);
        soundAmbienceToggle.SetActive(settings.AudioSettings.AmbienceVolume > 0);
    }

    /// <summary>
    /// Copies the label's text as it stands, so the player gets exactly what is displayed.
    /// </summary>
    private void HandleLwUidLabelClick() => Platform.Current.Clipboard.SetText(lwUidLabel.Text);
}
