/// <summary>Counts the frames in which something is pressed or the pointer is held down.</summary>
public sealed class ClickCounter : Component
{
    public int ClickCount { get; private set; }

    public bool DetectClick() => Pointer.WasPressed || Pointer.IsHeld || Input.BackPressed;

    protected override void OnFrame()
    {
        if (DetectClick())
        {
            ClickCount++;
        }
    }
}
