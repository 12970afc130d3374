/*
 * Answers presses on its object by raising OnClick through HandleClick, which checks that the
 * button is interactable and plays the sound. A press clicks once or, with longPressEnabled,
 * starts a routine that clicks until the release stops it. The other methods change the look of
 * the Button on the same object, and can restore the sprites recorded in OnEnabled.
 */
namespace Stonemark;

/// <summary>
/// Makes the button on its object click with a sound as soon as it is pressed and, if asked to, again while it is held.
/// </summary>
public class BaseButton : Component, IPointerPressHandler
{
    private const float SecondsBeforeRepeating = 0.5f;
    private const float SecondsBetweenRepeats = 0.1f;

    public EAudioClip clickSound = EAudioClip.GenericButtonClick;
    public Color notInteractableLabelColor = Color.Red;
    public Label? label;
    public bool longPressEnabled;

    private Sprite? graphicAssetOriginal;
    private ButtonSprites spriteStateOriginal;
    private Routine? longPressRoutine;

    public event Action? OnClick;

    public Button Button => field ??= SceneObject.Get<Button>();

    public void SetInteractable(bool interactable, bool updateTextColor = true)
    {
        Button.Interactable = interactable;
        if (updateTextColor)
        {
            // Enabling turns the label white whatever its colour was; pass false for
            // updateTextColor to keep a colour of its own.
            label?.Color = interactable ? Color.White : notInteractableLabelColor;
        }
    }

    public void SetLabel(string text) => label?.Text = text;

    public void ForceGraphicAsset(Sprite sprite, Sprite spritePressed)
    {
        Button.Image?.Sprite = sprite;
        Button.Sprites = Button.Sprites with { Highlighted = sprite, Pressed = spritePressed, Selected = sprite };
    }

    public void ForceDisabledGraphicAsset(Sprite sprite) => Button.Sprites = Button.Sprites with { Disabled = sprite };

    /// <summary>
    /// Restores the image alone. The sprites for the pressed and other states come back through
    /// ResetStatesGraphicAsset.
    /// </summary>
    public void ResetGraphicAsset() => Button.Image?.Sprite = graphicAssetOriginal;

    public void ResetStatesGraphicAsset() => Button.Sprites = spriteStateOriginal;

    public void HandleClick()
    {
        // Checked at each click, so a button disabled while it is held stops clicking, though its
        // routine runs on until the release.
        if (Button.Interactable)
        {
            AudioManager.Instance?.PlaySFX(clickSound);
            OnClick?.Invoke();
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (longPressEnabled)
        {
            // A second press before the release would otherwise leave the first routine clicking,
            // with no reference left to stop it.
            longPressRoutine?.Stop();
            longPressRoutine = StartRoutine(ClickRepeatedly());
        }
        else
        {
            HandleClick();
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer) => longPressRoutine?.Stop();

    protected override void OnEnabled()
    {
        // Taken anew at each enabling, so the reset methods restore the look that the button had
        // at that moment.
        graphicAssetOriginal = Button.Image?.Sprite;
        spriteStateOriginal = Button.Sprites;
    }

    private IEnumerable<Wait> ClickRepeatedly()
    {
        // Only the first wait is long: a held button clicks at 0, 0.5, 0.6 and 0.7 seconds, and so
        // on.
        for (var seconds = SecondsBeforeRepeating; ; seconds = SecondsBetweenRepeats)
        {
            HandleClick();
            yield return Wait.Seconds(seconds);
        }
    }
}
