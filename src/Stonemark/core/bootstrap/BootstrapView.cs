namespace Stonemark;

/// <summary>The splash, which stays up until the game can start, or says why it cannot.</summary>
public sealed class BootstrapView : BaseView
{
    public required Label appVersionText;

    // Both play by themselves: the way into the game neither starts them nor waits for them.
    public required Animator appLogoPlayableDirector;
    public required CanvasGroup splashCG;

    public required SceneObject progress;
    public required SceneObject failurePanel;
    public required Label failureText;

    public override ERoute GetRoute() => ERoute.Bootstrap;

    public override void BeforeMount()
    {
        appVersionText.SceneObject.SetActive(false);
        base.BeforeMount();
    }

    public void SetAppVersion(string version) => appVersionText.Text = $"App Version: {version}";

    public void ShowFailure(string reason)
    {
        failureText.Text = reason;
        failurePanel.SetActive(true);
        progress.SetActive(false);
    }
}

/// <summary>What the splash knows.</summary>
public sealed class BootstrapModel : BaseModel
{
    public string appVersion { get; private set; } = "";

    public override void BeforeMount() => appVersion = Device.ApplicationVersion;
}
