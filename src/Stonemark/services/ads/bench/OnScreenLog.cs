namespace Stonemark;

/// <summary>The lines that an advert test bench shows, oldest first.</summary>
internal sealed class OnScreenLog
{
    private const int MaxLines = 100;

    private readonly Stack<string> lines = new();

    public void Write(Label label, string line)
    {
        Log.Info(line);
        if (lines.Count > MaxLines)
        {
            lines.Pop();
        }

        lines.Push(line);
        label.Text = string.Join('\n', lines.Reverse());
    }
}
