namespace Stonemark;

/// <summary>Keeps its rectangle, whose parent fills the screen, clear of notches and system bars.</summary>
public class SafeAreaWrapper : Component
{
    private Rect lastSafeArea;

    public void Refresh()
    {
        this.RectTransform.AnchorMin = lastSafeArea.Min / Screen.Size;
        this.RectTransform.AnchorMax = lastSafeArea.Max / Screen.Size;
    }

    protected override void OnLateFrame()
    {
        if (Screen.SafeArea != lastSafeArea)
        {
            lastSafeArea = Screen.SafeArea;
            Refresh();
        }
    }
}
