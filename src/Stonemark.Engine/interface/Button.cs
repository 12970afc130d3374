namespace Stonemark.Engine;

/// <summary>What a button's image shows in each state. Where one is missing, the image's own sprite shows.</summary>
public readonly record struct ButtonSprites(
    Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Selected = null, Sprite? Disabled = null);

/// <summary>Makes its rectangle something to press, and shows what the pointer is doing to it.</summary>
public sealed class Button : Component, IPointerPressHandler, IPointerClickHandler, IPointerHoverHandler
{
    private bool isHovered;
    private bool isHeld;
    private float sunkBy;

    /// <summary>Raised when a press that began on this button ends on it.</summary>
    public event Action? Clicked;

    public bool Interactable { get; set => Change(ref field, value); } = true;

    public ButtonSprites Sprites { get; set => Change(ref field, value); }

    public Image? Image { get; init; }

    /// <summary>What sinks while the button is held.</summary>
    public RectTransform? Face { get; init; }

    public float SinkDepth { get; init; } = 6;

    /// <summary>Shown only while the pointer rests on the button.</summary>
    public Graphic? Sheen { get; init; }

    void IPointerHoverHandler.OnPointerEnter(PointerEvent pointer) => Change(ref isHovered, true);

    void IPointerHoverHandler.OnPointerExit(PointerEvent pointer) => Change(ref isHovered, false);

    void IPointerPressHandler.OnPointerDown(PointerEvent pointer) => Change(ref isHeld, true);

    void IPointerPressHandler.OnPointerUp(PointerEvent pointer) => Change(ref isHeld, false);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    protected override void OnEnabled() => ShowState();

    protected override void OnDisabled() => isHovered = isHeld = false;

    private void Change<T>(ref T stored, T value)
    {
        stored = value;
        ShowState();
    }

    private void ShowState()
    {
        Image?.StateSprite = !Interactable ? Sprites.Disabled : isHeld ? Sprites.Pressed : isHovered ? Sprites.Highlighted : null;
        Sheen?.Enabled = Interactable && isHovered && !isHeld;
        if (Face is not null)
        {
            var depth = Interactable && isHeld ? SinkDepth : 0;
            Face.AnchoredPosition += new Vector2(0, sunkBy - depth);
            sunkBy = depth;
        }
    }
}
