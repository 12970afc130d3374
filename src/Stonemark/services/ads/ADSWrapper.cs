namespace Stonemark;

/// <summary>An overlay for advert services that draw nothing of their own while a show starts.</summary>
public sealed class ADSWrapper : Component
{
    public required Label feedbackText;

    private Canvas? canvas;

    public void HandleAdsShow(object? payload) => canvas?.Enabled = true;

    public void HandleAdsShowComplete(bool isComplete) => canvas?.Enabled = false;

    protected override void OnCreated()
    {
        canvas = SceneObject.Get<Canvas>();
        canvas.Enabled = false;
        feedbackText.SceneObject.SetActive(false);
    }
}
