namespace Stonemark;

/// <summary>
/// An on and off switch that only asks to be flipped: whoever listens decides, and calls <see cref="SetActive"/>.
/// </summary>
public sealed class BaseToggle : Component
{
    public EAudioClip clickSound = EAudioClip.GenericButtonClick;
    public required SceneObject fillImage;

    /// <summary>Raised with the state that the player asks for.</summary>
    public event Action<bool>? OnClick;

    public bool IsActive { get; private set; }

    private Button Button => field ??= SceneObject.Get<Button>();

    public void SetActive(bool active)
    {
        IsActive = active;
        fillImage.SetActive(active);
    }

    public void SetInteractable(bool interactable) => Button.Interactable = interactable;

    public void HandleClick()
    {
        if (Button.Interactable)
        {
            AudioManager.Instance?.PlaySFX(clickSound);
            OnClick?.Invoke(!IsActive);
        }
    }

    protected override void OnCreated() => Button.Clicked += HandleClick;

    protected override void OnDestroyed() => Button.Clicked -= HandleClick;
}
