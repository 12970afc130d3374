namespace Stonemark.LocalServices;

/// <summary>Counts an advert down, and takes it away when it has run out or the player closes it.</summary>
internal sealed class AdvertPlayer : Component
{
    public const int LengthSeconds = 5;

    public required Label countdown;
    public required Image progress;

    /// <summary>Told once whether the advert was watched out.</summary>
    public required Action<bool> onEnded;

    private float secondsLeft = LengthSeconds;
    private int shownSeconds;

    public void Close()
    {
        if (!IsDestroyed)
        {
            SceneObject.Destroy();
            onEnded(secondsLeft <= 0);
        }
    }

    protected override void OnCreated() => ShowTimeLeft();

    protected override void OnFrame()
    {
        secondsLeft -= Time.DeltaTime;
        if (secondsLeft > 0)
        {
            ShowTimeLeft();
        }
        else
        {
            Close();
        }
    }

    private void ShowTimeLeft()
    {
        progress.FillAmount = 1 - (secondsLeft / LengthSeconds);
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdown.Text = $"Reward in {seconds}";
        }
    }
}
