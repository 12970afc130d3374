/*
 * Keeps a row of tabs in step with the one that is active. A click or a call to ActivateSwitcher
 * switches the old tab off, draws the new one and raises OnSwitch. ShowState draws both states
 * from the sizes that OnCreated records. Clicks are heard only while the component is enabled.
 */
namespace Stonemark;

/// <summary>One tab of a <see cref="BaseSwitcher"/>.</summary>
public sealed class SwitcherConfig
{
    public required string id;
    public bool isOn;
    public required Button button;
    public required RectTransform rectTransform;
    public required Label label;
    public required Image image;
}

/// <summary>A row of tabs of which exactly one is active. It goes back to the first whenever it is hidden.</summary>
public sealed class BaseSwitcher : Component
{
    private const float InactiveScale = 0.9f;

    /// <summary>
    /// Needs at least one tab, as OnCreated and ResetToDefault read index 0.
    /// </summary>
    public required List<SwitcherConfig> switcherConfigs;
    public Color switcherActiveColor = Color.White;
    public Color switcherInactiveColor = Color.Grey;
    public EAudioClip switcherClickSound = EAudioClip.GenericButtonClick;

    private readonly Subscriptions subscriptions = new();
    private SwitcherConfig? activeSwitcherConfig;
    /// <summary>
    /// Measured on the first tab and applied to each one drawn, whatever size the others were laid
    /// out with.
    /// </summary>
    private float originalTextSize;
    private Vector2 originalButtonSize;

    /// <summary>Raised with a tab's id whenever it is activated, also when it was active already.</summary>
    public event Action<string>? OnSwitch;

    public void ResetToDefault()
    {
        foreach (var tab in switcherConfigs.Skip(1))
        {
            DeactivateSwitcher(tab);
        }

        // Raises OnSwitch with the first tab's id, so listeners also hear of the resets made on
        // creation and on disabling.
        ActivateSwitcher(switcherConfigs[0]);
    }

    public void ActivateSwitcher(SwitcherConfig switcherConfig)
    {
        if (activeSwitcherConfig is not null)
        {
            // Comes before the new tab is drawn: when the active tab is activated again, the
            // reverse order would leave it looking inactive.
            DeactivateSwitcher(activeSwitcherConfig);
        }

        ShowState(switcherConfig, isOn: true);
        activeSwitcherConfig = switcherConfig;
        OnSwitch?.Invoke(switcherConfig.id);
    }

    public void DeactivateSwitcher(SwitcherConfig switcherConfig)
    {
        // Also lifts a block set through UpdateSwitcherConfigInteractable, which thus lasts no
        // longer than the tab's next deactivation.
        switcherConfig.button.Interactable = true;
        ShowState(switcherConfig, isOn: false);
    }

    public void UpdateSwitcherConfigInteractable(int index, bool isInteractable) =>
        switcherConfigs[index].button.Interactable = isInteractable;

    protected override void OnCreated()
    {
        // Both sizes must be known before ResetToDefault, which would otherwise draw the tabs with
        // a size of zero.
        originalButtonSize = switcherConfigs[0].rectTransform.SizeDelta;
        originalTextSize = switcherConfigs[0].label.FontSize;
        ResetToDefault();
    }

    protected override void OnEnabled()
    {
        foreach (var tab in switcherConfigs)
        {
            // Each turn of the loop has its own tab and handler, so a click activates the right
            // tab and the same handler can be removed later.
            void HandleClick()
            {
                AudioManager.Instance?.PlaySFX(switcherClickSound);
                ActivateSwitcher(tab);
            }

            subscriptions.Add(() => tab.button.Clicked += HandleClick, () => tab.button.Clicked -= HandleClick);
        }
    }

    protected override void OnDisabled()
    {
        // OnEnabled fills the same Subscriptions again, so it has to accept additions after a
        // disposal.
        subscriptions.Dispose();
        ResetToDefault();
    }

    private void ShowState(SwitcherConfig tab, bool isOn)
    {
        var scale = isOn ? 1 : InactiveScale;
        tab.isOn = isOn;
        // Only the height and the text shrink: an inactive tab goes from 200 by 100 to 200 by 90,
        // and its text from size 30 to 27.
        tab.rectTransform.SizeDelta = originalButtonSize * new Vector2(1, scale);
        tab.image.Color = isOn ? switcherActiveColor : switcherInactiveColor;
        tab.label.FontSize = originalTextSize * scale;
    }
}
