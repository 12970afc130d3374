namespace Stonemark;

/// <summary>Shows and hides a part of a screen whose components must go on running.</summary>
public static class CanvasGroupExtensions
{
    public static void SetVisible(this CanvasGroup? canvasGroup, bool visible)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = visible ? 1 : 0;
            canvasGroup.Interactable = visible;
            canvasGroup.BlocksPointer = visible;
        }
    }
}
